/*
 * Builds the bubble with a skill's name, its description and the buttons to use it or read more,
 * all hung above a single point that the owner places on the skill button.
 */
namespace Quillamander.Game;

/// <summary>The bubble that stands on a skill button.</summary>
public static class SkillConfirmationTemplate
{
    const float Width = 620, Height = 350, TailHeight = 30, TailOverlap = 24;

    public static readonly Template Bubble = new("Prefabs/GUI/SkillConfirmation", node =>
    {
        // The node has no size of its own: it is the point the tail stands on, and body and tail
        // are measured up from it.
        node.Place(Align.Top, 0, 0, 0, 0).Floating();
        var bubble = node.Add<SkillConfirmation>();
        var body = node.Surface(KitArt.Named("bubble"), "Body").Place(Align.Bottom, 0, TailHeight, Width, Height);
        var tail = node.Picture(KitArt.Named("bubble_tail")).Named("Tail");
        // This puts the top of the tail at 30 + 24 = 54 units, 24 above the lower edge of the
        // body, whatever the picture's height. A tail 54 high would end exactly on the point.
        tail.Place(Align.Bottom, 0, TailHeight + TailOverlap - tail.Node.Rect.Height);

        bubble.body = body.Node;
        bubble.nameText = body.Strong().OneLine().Top(56, 28, Space.L, Space.L);
        bubble.descriptionText = body.Caption().Top(92, 84, Space.L, Space.L);
        bubble.useButton = body.Button(Loc.ID.ui_text_use, height: 120).Place(Align.BottomRight, -Space.L, Space.L)
            .Command(Loc.ID.button_use_skill).Node.Require<MouseDownMethodCall>();
        bubble.infoButton = body.RoundButton(Glyph.Info).Place(Align.BottomLeft, 52, 44)
            .Command(Loc.ID.button_show_skill_info).Node.Require<MouseDownMethodCall>();
        node.Add<ClipPlayer>().With(new Clip("Appear").Scale((0, 0.6), (0.16, 1, Ease.Back))).AutoPlay();
    });
}
