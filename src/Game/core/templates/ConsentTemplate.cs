/*
 * Lays a dimmed sheet over the screen with a window on it that has no close button, and hands the
 * window's controls to AcceptPolicies; nothing here handles a click or a move of the slider.
 */
namespace Quillamander.Game;

/// <summary>The window that asks for the player's age and their consent.</summary>
public static class ConsentTemplate
{
    /// <summary>
    /// The slider runs in whole steps from 0 to this, so an older player can give no more than 60.
    /// </summary>
    const int TopAge = 60;

    public static readonly Template Template = new("Prefabs/GUI/AcceptPolicies", root =>
    {
        root.Stretch().Sheet(Palette.Ink.WithAlpha(0.55f));
        var window = root.Window(Loc.ID.ui_text_welcome, 920, 920, closable: false).Place(Align.Center, 0, -160);
        // The window is opaque at 0.15, halfway through its growth to full size.
        window.Node.Add<ClipPlayer>().With(new Clip("Appear").Scale((0, 0.6), (0.3, 1, Ease.Back)).Alpha((0, 0), (0.15, 1))).AutoPlay();

        var content = window.Content;
        content.Strong(Loc.ID.ui_text_how_old_are_you).Points(52).Top(80, Space.S);
        root.Add(new AcceptPolicies
        {
            ageText = content.Well().Place(Align.Top, 0, -116, 260, 150).Title().Points(96).Saying("?"),
            ageSlider = content.Slider(0, TopAge, 700).Place(Align.Top, 0, -280).Set(slider => slider.WholeNumbers = true),
            policiesText = content.Body().Points(36).Top(200, 370, Space.L, Space.L),
            acceptButton = content.Button(Loc.ID.ui_text_accept).Place(Align.Bottom, 0, Space.M),
        });
    });
}
