namespace Quillamander.Game;

/// <summary>A button face that alternates between two pictures.</summary>
public sealed class ButtonImgSwap : Component
{
    public Sprite? ActiveImg;
    public Sprite? InactiveImg;
    public bool active;

    public void ChangeImage()
    {
        active = !active;
        Node.Require<Image>().Sprite = active ? ActiveImg : InactiveImg;
    }
}
