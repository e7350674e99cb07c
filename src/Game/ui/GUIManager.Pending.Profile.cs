/*
 * Declares the interface calls that the rest of the game makes, nearly all with empty bodies.
 * Counters, skill buttons, gain effects and popups can be called in any order without changing
 * state here, and the methods that return something give constants.
 */
namespace Quillamander.Game;

public partial class GUIManager : Manager<GUIManager>
{
    public double coinsGen;
    public ObjectPool? movingObjectGUIPool;
    public LocalizationUIElement? moveTimerText;
    /// <summary>
    /// Null until AddPending fills it in, so it must not be read before that.
    /// </summary>
    public ShowOffIndicator showOffIndicator = null!;

    /// <summary>The popup that is open, if any.</summary>
    public GUIPopup? OpenPopup => null;

    public void RefreshGUI() { }
    public void UpdateCoins() { }
    public void UpdateCoins(double amount) { }
    public void UpdateDiamonds() { }
    public void UpdateMoves() { }
    public void showMoves(bool visible) { }
    public void SetBossQuitButton(bool active) { }
    public void reEnableBossButtonAfterBossFail() { }
    public void ShowAddMovesPanel() { }
    public void checkOfflineTimer() { }
    public void setSkillUnlockedState(int skillIndex, bool unlocked) { }
    public void updateSkillCooldownFill(int skillIndex, float fillAmount) { }
    public void updateSkillCooldownText(int skillIndex, string text) { }
    /// <summary>
    /// Four coins at normal scale, however many hours are passed.
    /// </summary>
    public (int Count, float Scale) CalculateCoinGainEffectValues(float hours) => (4, 1);
    /// <summary>
    /// Says true without looking at its arguments, as does the method below.
    /// </summary>
    public bool notEnoughCurrencyCallbackDelegateMethod(string arg, Node? instance) => true;
    public bool rechargeSkillsCallbackDelegateMethod(string arg, Node? instance) => true;

    /// <summary>
    /// Draws nothing and credits nothing: currencyGainedAmount is not added to any balance here, so
    /// a caller cannot count on this call to pay it out.
    /// </summary>
    public void ShowCoinGainEffect(int objAmount, float widthPercentage, float heightPercentage, double currencyGainedAmount,
        float scaleModifier, float scaleDistanceModifier, float spawnTimeModifier, float minXspreadModifier,
        float maxXspreadModifier, float minYspreadModifier, float maxYspreadModifier, float accelerationModifier,
        float speedModifier, float spawnPosModifier, Node? targetRect = null) { }

    /// <summary>
    /// Takes the same arguments as the coin effect and likewise leaves the balance alone.
    /// </summary>
    public void ShowDiamondGainEffect(int objAmount, float widthPercentage, float heightPercentage, double currencyGainedAmount,
        float scaleModifier, float scaleDistanceModifier, float spawnTimeModifier, float minXspreadModifier,
        float maxXspreadModifier, float minYspreadModifier, float maxYspreadModifier, float accelerationModifier,
        float speedModifier, float spawnPosModifier, Node? targetRect = null) { }

    /// <summary>
    /// Opens nothing and never invokes the callback, so whatever a caller does only in its callback
    /// does not happen.
    /// </summary>
    public void showPopup(GUIPopup.POPUPTYPE type, GUIPopup.PopupCallbackDelegate? callbackDelegate, string headerText = "",
        string noteText = "", Sprite? popupImage = null, string questionText = "", string acceptButtonText = "",
        string cancelButtonText = "", double customArg = 0, Node? parent = null) { }

    /// <summary>
    /// Claims none of the items in the list.
    /// </summary>
    public void showPopup(GUIPopup.POPUPTYPE type, List<ItemClaimAddon.ItemToClaim> itemsToClaim, string headerText) { }
}
