using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>Every panel's template, and what they share.</summary>
/// <example>
/// <code>
/// public static readonly Template Shop = PanelTemplates.For&lt;ShopPanel&gt;(GUIPANEL.ShopPanel, panel =>
/// {
///     var window = panel.Framed(Loc.ID.ui_text_shop, 1000, 1500);
///     panel.offers = window.Content.ScrollList();
/// });
/// </code>
/// </example>
public static class PanelTemplates
{
    /// <summary>The name of a panel's default clip, which also closes it when it is played backwards.</summary>
    public const string Opening = "Open";

    /// <summary>How far below the middle of the screen a window stands, so that a tall one clears the counters.</summary>
    const float Drop = 50;

    /// <summary>It is gathered on first use, since the templates themselves are made by <see cref="For"/>.</summary>
    public static TemplateSet All => field ??= new(
    [
        // Heads-up display
        MenuTemplates.Menu, MenuTemplates.ShowOff,

        // Stage and map
        CharacterTemplate.Character, EnterStageTemplate.Panel, TourCompletedTemplate.Panel,

        // Menu panels
        SettingsTemplates.Panel, MissionsTemplates.Panel, MissionsTemplates.ChallengeEnd,
        PromoCodeTemplates.Panel, MysteryChestTemplates.Panel,
        SkillsPanelTemplate.Panel, ShopPanelTemplate.Panel, MetaPanelTemplate.Panel,
    ]);

    public static string PathOf(GUIPANEL slot) => $"Prefabs/GUI/Panels/{slot}";

    /// <summary>The template of a slot: a node that fills its parent, carries the panel and closes from its dimmer.</summary>
    public static Template For<T>(GUIPANEL slot, Action<T> build) where T : GUIPanelBase, new() =>
        new(PathOf(slot), root => build(root.Stretch().Add(new T { panelType = slot, closeFromDimmer = true })));

    /// <summary>Gives a panel a window that pops open and shut, with a close button that works.</summary>
    public static WindowFrame Framed(
        this GUIPanelBase panel, Loc.ID title, float width = 960, float height = 1200, bool closable = true)
    {
        var window = panel.Window(title, width, height, closable).Place(Align.Center, 0, -Drop);
        window.Close.Closes(panel.panelType);
        panel.closeFromDimmer = closable;
        panel.PopsOpen(window.Node);
        return window;
    }

    /// <summary>
    /// Makes a part of a panel pop open and shut. The panel's further clips go on the player that this returns.
    /// </summary>
    public static ClipPlayer PopsOpen(this GUIPanelBase panel, Node part)
    {
        panel.animControlledClose = true;
        var opening = new Clip(Opening).On(part).Scale((0, 0.8), (0.2, 1, Ease.Back)).Alpha((0, 0), (0.1, 1));
        return panel.Node.Add<ClipPlayer>().With(opening).AutoPlay();
    }
}
