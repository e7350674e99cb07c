namespace Quillamander.Game;

public sealed partial class GUIPopup
{
    /// <summary>The kinds of popup; the kind decides the window's body.</summary>
    public enum POPUPTYPE
    {
        NONE, NO_SELECTION, BOOSTER, OUT_OF_MOVES, WELCOME_BACK, RECHARGE_CHALLENGES, RECHARGE_SKILLS, NOT_ENOUGH_CURRENCY,
        ENTER_CHALLENGE, CONFIRM_PURCHASE, CONNECTING_TO_SERVER, ATTRIBUTE_INFO, SKILL_INFO, CONFIRM_QUIT, UPDATE_AVAILABLE,
        PERMANENT_BONUS_INFO, ITEM_CLAIM, LANGUAGE_SELECT,
    }
}
