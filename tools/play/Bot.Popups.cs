namespace Quillamander.Dev;

// Popups: the bot takes a booster on offer, gives a lost boss up, and otherwise closes what it is shown, the front one first.
public sealed partial class Bot
{
    /// <summary>
    /// The popup in front: one that opens while another is open stacks beside it and covers it, and is answered first.
    /// </summary>
    static GUIPopup OnTop(GUIPopup open) =>
        open.Node.Parent?.GetAllBelow<GUIPopup>().LastOrDefault(popup => popup.Node.IsShown) ?? open;

    string Answer(GUIPopup popup)
    {
        var answers = popup.Node.GetAllBelow<MouseDownMethodCall>()
            .Where(button => button.arg2 == Loc.ID.button_popup_selection && Pointer.ClickablePoint(button.Node) != null).ToList();
        var chosen = popup.myType switch
        {
            GUIPopup.POPUPTYPE.BOOSTER => answers.Find(button => button.arg1 != PopupAnswers.NoBooster),
            GUIPopup.POPUPTYPE.ITEM_CLAIM or GUIPopup.POPUPTYPE.WELCOME_BACK =>
                answers.Find(button => button.arg1 is PopupAnswers.OnlyClaim or PopupAnswers.Confirm),
            _ => null,
        } ?? answers.MinBy(button => button.arg1.Length);
        // A panel that the map opened after the popup, on the pointer's arrival, covers it and is dealt with first.
        if (chosen == null) return OnPanel() ?? $"wait for {popup.myType}";
        TryClick(chosen);
        return $"answer {popup.myType} with '{chosen.arg1}'";
    }
}
