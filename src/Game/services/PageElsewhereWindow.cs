namespace Quillamander.Game;

/// <summary>Says where a page is that no browser opened. It closes by its button or the back key.</summary>
public sealed class PageElsewhereWindow : Component
{
    public KitButton ok = null!;

    protected override void OnWake() => ok.OnClick(() => Node.Destroy());

    protected override void OnUpdate()
    {
        if (Input.Struck == Key.Back) Node.Destroy();
    }
}
