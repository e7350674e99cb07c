namespace Quillamander.Game;

/// <summary>The answers that the buttons of popups give and their openers act on.</summary>
public static class PopupAnswers
{
    public const string Dismiss = "";
    public const string Confirm = "confirm";
    public const string Continue = "continue";
    public const string OnlyClaim = "only_claim";
    public const string Recharge = "recharge";
    public const string Double = "double";
    public const string Shop = "shop";

    /// <summary>Closes the booster offer without a choice.</summary>
    public const string NoBooster = "-1";

    /// <summary>Makes a button answer the popup that it stands in.</summary>
    public static KitButton Answers(this KitButton button, string answer) =>
        button.Command(Loc.ID.button_popup_selection, answer);

    public static void SetAnswer(this KitButton button, string answer) =>
        button.Node.Require<MouseDownMethodCall>().arg1 = answer;
}
