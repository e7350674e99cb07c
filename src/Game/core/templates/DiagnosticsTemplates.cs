/*
 * Puts a tree of developer controls over a canvas and removes it whole. StageDebugButtons sits on
 * the root of that tree, where it both serves the buttons and marks the tools as open: Show builds
 * nothing while one lies below the canvas. The close button destroys the root, after which Show
 * can build the tools afresh.
 */
using static Quillamander.Game.Loc.ID;

namespace Quillamander.Game;

/// <summary>The developers' tools, laid over the running game from the test area of the settings.</summary>
public static class DiagnosticsTemplates
{
    const int CaptureMultiplier = 2;

    static readonly Template Overlay = new("Prefabs/Diagnostics", root =>
    {
        var tools = root.Stretch().Add(new StageDebugButtons { Enemies = [.. Cast.Opponents] });
        var figures = root.Plate(Palette.Cream.WithAlpha(0.85f)).Place(Align.TopRight, -10, -130, 320, 150).NoHits();
        figures.Caption().Aligned(Align.TopRight).Tinted(Palette.DeepCoral).Stretch(Space.S, Space.XS, Space.S, 0)
            .Node.Add<RenderTimeCollector>();

        var tray = root.Plank().Bottom(310, Space.XS, Space.M, Space.M);
        var buttons = tray.Grid(300, 112, Space.XS).Stretch(Space.L, 36, Space.L, 0);
        Tool(ui_text_debug_opponent, tools.ChangeEnemy);
        Tool(ui_text_debug_their_dance, tools.PlayEnemyAnimation);
        Tool(ui_text_debug_our_dance, tools.PlayMalvoAnimation);
        Tool(ui_text_music, tools.ChangeSong);
        Tool(ui_text_debug_capture, () => Capture(root));
        buttons.Number().Node.Add<UIFPSText>();
        tray.CloseButton().OnClick(() => root.Destroy());

        // The grid receives the buttons in the order of these calls.
        void Tool(Loc.ID label, Action use) => buttons.Button(label, Hue.Sky).OnClick(use).Label.Points(34).OneLine();
    });

    /// <summary>Puts the tools on a canvas, unless they are there.</summary>
    public static void Show(Node canvas)
    {
        if (canvas.GetBelow<StageDebugButtons>() == null) Overlay.Create(canvas);
    }

    /// <summary>Takes the picture without the tools in it.</summary>
    static void Capture(Node overlay)
    {
        // The overlay is off only until init returns, so whatever init left for a later frame
        // would have the tools in it again.
        overlay.Active = false;
        new Node(nameof(ScreenCapture)).Add<ScreenCapture>().init(CaptureMultiplier);
        overlay.Active = true;
    }
}
