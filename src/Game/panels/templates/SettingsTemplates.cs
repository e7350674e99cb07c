/*
 * Builds the settings panel as one scrolling list of cards, followed by page buttons and a test
 * area. Row makes a card with a picture and a name and returns it; Control or Switch then puts a
 * button at its right end, and each button sends a command. The parts whose look depends on the
 * current settings go into the fields of SettingsPanel, which has to bring them up to date. The
 * order of the calls is the order in the list.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Loc.ID;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The settings panel.</summary>
public static class SettingsTemplates
{
    const float RowHeight = 164;
    /// <summary>
    /// The width counts twice: the controls are made with it, and Row keeps the name clear of that
    /// much space.
    /// </summary>
    const float ControlWidth = 340, ControlHeight = 120;

    public static readonly Template Panel = PanelTemplates.For<SettingsPanel>(GUIPANEL.SettingsPanel, panel =>
    {
        var content = panel.Framed(ui_text_settings, 980, 1530).Content;
        // The negative inset lets the list run past the right edge of the content by the width of
        // the scroll bar.
        var list = content.ScrollList(Space.XS).Stretch(0, 0, -Kit.ScrollBarWidth, Space.L).Content;

        // Both switches are built in the "on" state whatever the stored setting is, so the panel
        // has to correct them.
        panel.soundsIcon = Switch(Row(list, ui_text_sounds, Sprite.Named("panels/bell")), button_set_sounds);
        panel.musicIcon = Switch(Row(list, ui_text_music, KitArt.Menu(MenuImage.Disco_Note)), button_set_music);
        var language = Control(Row(list, ui_text_choose_language, Sprite.Named("panels/globe")), button_language_select);
        panel.languageImage = language.Icon(MenuImage.NONE).Place(Align.Center, 0, 7, 120, 76);
        // Control makes its button without a label. No field holds this one, so its text is set
        // here.
        Control(Row(list, ui_txt_claimPromoCode_title, Sprite.Named("panels/gift")), button_openClaimPromoCodePanel, Hue.Plum)
            .Label.Show(ui_text_enter_code);

        list.Caption(ui_text_link_accounts).Points(34).Sized(0, 100);
        // The same ID serves as the name on the card and as the command of the button.
        panel.facebookButton = Control(Row(list, button_facebook, KitArt.Menu(MenuImage.Mission_SpreadJoy)), button_facebook);
        panel.googlePlayButton = Control(Row(list, button_googlePlay, KitArt.Menu(MenuImage.Mission_Challenges)), button_googlePlay);

        var pages = list.Row(Space.M).Sized(0, 140);
        PageButton(pages, ui_text_eula, Hue.Wood).Command(button_eula);
        PageButton(pages, ui_text_privacy, Hue.Wood).Command(button_privacy);
        // The area is built visible like the rest of the list; its node goes to the panel, which
        // can switch it.
        panel.testingRect = TestArea(list);
        content.Caption().Bottom(Space.L).Saying($"Quillamander {GameApp.Version}");
    });

    /// <summary>
    /// The card gets a height but no width, which it takes from the list.
    /// </summary>
    static Image Row(Node list, Loc.ID name, Sprite? icon)
    {
        var row = list.Card().Sized(0, RowHeight);
        row.Picture(icon).Place(Align.Left, Space.M, 6, 116, 116);
        row.Strong(name).Points(46).OneLine().Aligned(Align.Left).Stretch(160, 0, ControlWidth + Space.L, 12);
        return row;
    }

    static KitButton Control(Image row, Loc.ID command, Hue hue = Hue.Sky) =>
        row.Button(default, hue, ControlWidth, ControlHeight).Place(Align.Right, -Space.M, 4).Command(command)
            .Set(button => button.Label.Points(40).OneLine());

    /// <summary>
    /// It has the place and size of a Control, but carries an icon that can change with the
    /// setting.
    /// </summary>
    static KitButton Switch(Image row, Loc.ID command) =>
        row.IconButton(MenuImage.Button_Sound_On, ui_text_on, Hue.Green, ControlWidth, ControlHeight)
            .Place(Align.Right, -Space.M, 4).Command(command);

    /// <summary>
    /// The size equals the cells of the grid in TestArea, so a change here has to be made there as
    /// well.
    /// </summary>
    static KitButton PageButton(SceneObject parent, Loc.ID label, Hue hue) =>
        parent.Button(label, hue, 396, 112).Set(button => button.Label.Points(38).OneLine());

    /// <summary>What players are not meant to reach: among it, a wipe that does not ask.</summary>
    static Node TestArea(Node list)
    {
        // Three buttons at two to a line need two lines: 360 - 92 leaves 268 units, and two lines
        // of 112 take 224 of them.
        var area = list.Well().Named("TestArea").Sized(0, 360);
        area.Strong(ui_text_test_area).Top(Space.XL, Space.S);
        var buttons = area.Grid(396, 112).Stretch(Space.S, 92, Space.S, 0);
        PageButton(buttons, ui_text_menu_cards, Hue.Sky).Opens(GUIPANEL.MetaPanel);
        // The diagnostics are put on the overlay canvas by their own template and have no panel
        // value to open, hence the handler. It closes the settings first so that they do not stay
        // open behind.
        PageButton(buttons, ui_text_diagnostics, Hue.Sky).OnClick(() =>
        {
            GUIPanels.instance.closePanel(GUIPANEL.SettingsPanel);
            DiagnosticsTemplates.Show(GUIManager.instance.overlayCanvas);
        });
        PageButton(buttons, ui_text_clear_progress, Hue.Coral).Command(button_clear_progress);
        return area.Node;
    }
}
