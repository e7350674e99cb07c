/*
 * Builds the badge that NotificationListener hangs on its target, either as a plain mark or as a
 * count.
 */
namespace Quillamander.Game;

/// <summary>The round mark that a listener puts on its element.</summary>
static class BadgeTemplates
{
    static readonly Clip Nudge = new Clip("Nudge").OffsetY((0, 0), (0.16, 16, Ease.Out), (0.6, 0, Ease.Bounce)).Lasting(3).Loop();

    public static readonly Template NotificationObject = new("Prefabs/GUI/NotificationObject", root =>
    {
        root.Sized(Space.XL + Space.XS).Floating().NoHits().Add<Image>();
        // The "!" stands for a plain mark; a listener that counts overwrites this text with its
        // number.
        root.Number().Points(36).Saying("!").Stretch(0, 0, 0, 4);
        root.Add<ClipPlayer>().With(Nudge).AutoPlay();
    });
}
