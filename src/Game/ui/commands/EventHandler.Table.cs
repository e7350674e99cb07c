using System.Globalization;

namespace Quillamander.Game;

// The words in which the table of handlers is written. A handler whose argument does not parse does nothing.
public sealed partial class EventHandler
{
    static GUIManager Gui => GUIManager.instance;

    static GUIPanels Panels => GUIPanels.instance;

    static PlayerController Player => PlayerController.instance;

    static StageController Stage => StageController.instance;

    static BottomPanelScript? BottomBar => Gui?.bottomPanelScript;

    static int? Index(string arg) => int.TryParse(arg, CultureInfo.InvariantCulture, out int index) ? index : null;

    static double? Number(string arg) =>
        double.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) ? number : null;

    void setHandlers()
    {
        SetNavigationHandlers();
        SetMapHandlers();
        SetUpgradeHandlers();
        SetSkillHandlers();
        SetRewardHandlers();
        SetSettingsHandlers();
        SetCardHandlers();
        SetStageHandlers();
        SetTutorialHandlers();
    }

    void On(Loc.ID id, Action<string, Node?> handle) => handlers![(int)id] = (_, arg, sender) => handle(arg, sender);

    void On(Loc.ID id, Action handle) => On(id, (_, _) => handle());

    void OnIndex(Loc.ID id, Action<int> handle) => OnIndex(id, (index, _) => handle(index));

    void OnIndex(Loc.ID id, Action<int, Node?> handle) => On(id, (arg, sender) =>
    {
        if (Index(arg) is { } index) handle(index, sender);
    });

    /// <summary>For a command whose argument is a row of a table of so many.</summary>
    void OnRow(Loc.ID id, int rows, Action<int> handle) => OnIndex(id, row =>
    {
        if (row >= 0 && row < rows) handle(row);
    });
}
