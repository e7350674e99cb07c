/*
 * Deals an attribute's pictures over a fixed set of slots and turns the page whenever the timer
 * runs out. init picks the attribute and shows the first page.
 */
namespace Quillamander.Game;

/// <summary>Pages through the pictures of what an attribute affects.</summary>
public sealed class ImageChanger : Component
{
    Sprite[] pictures = [];
    Image[] images = [];
    float timer, timerMax;
    int currentID;

    public void init(float timerMax, int attributeIndex, Image[] images)
    {
        (this.timerMax, this.images, currentID) = (timerMax, images, 0);
        pictures = ResLoad.instance.upgradesAsset.attributes[attributeIndex].affectSprites;
        ShowPage();
    }

    protected override void OnUpdate()
    {
        if (timer > 0) timer -= Time.Delta;
        else ShowPage();
    }

    void ShowPage()
    {
        // Wraps only between pages, so five pictures over three slots show two in the second
        // round, with the third slot switched off.
        if (currentID >= pictures.Length) currentID = 0;
        foreach (var slot in images)
        {
            slot.Node.Active = currentID < pictures.Length;
            if (!slot.Node.Active) continue;
            slot.Sprite = pictures[currentID++];
            slot.Node.Require<ClipPlayer>().Restart();
        }
        timer = timerMax;
    }
}
