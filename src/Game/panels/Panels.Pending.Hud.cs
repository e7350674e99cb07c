namespace Quillamander.Game;

public partial class SkillsPanel
{
    public void coinsUpdated() { }
    public void updateUpgradeCountText() { }
    public void attributeUpgraded(int index, bool isOneOfMany) { }
    public void coinAttributeUpgraded(int index, bool isOneOfMany) { }
    public void skillUpgraded(int index) { }
    public void passiveUpgraded(int index) { }
    public void tryBuyTicket(int index) { }
    public IEnumerator<Wait> populateAttributes(int tab) { yield break; }
    public IEnumerator<Wait> populateCoinAttributes(int tab) { yield break; }
    public IEnumerator<Wait> populateSkills(int tab) { yield break; }
    public IEnumerator<Wait> populatePassives(int tab) { yield break; }
    public IEnumerator<Wait> populateTickets(int tab) { yield break; }
}

public partial class SkillConfirmation : Component
{
    public static readonly Template Template = new("Prefabs/GUI/SkillConfirmation", root => root.Add<SkillConfirmation>());

    public void init(int skillIndex) { }
}

public partial class SettingsPanel
{
    public void soundsClicked() { }
    public void musicClicked() { }
    public void eulaClicked() { }
    public void privacyClicked() { }
    public void supportClicked() { }
    public void creditsClicked() { }
    public void languageButtonClicked() { }
}

public partial class MissionsPanel
{
    public void challengeClicked(int tier) { }
}

public partial class ChallengeEndPanel
{
    public void claim() { }
}

public partial class ShopPanel
{
    public void shopItemClicked(string arg, Node? sender) { }
}

public partial class ClaimPromoCodePanel
{
    public void cancelDestructiveRewardsClicked() { }
    public void confirmDestructiveRewardsClicked() { }
    public void confirmNonDestructiveRewardsClicked() { }
    public void claimClicked() { }
}

public partial class MetaPanel
{
    public Dictionary<Gval.GLOBALTYPE, CardTemplate> cardTemplates = [];
    public Node selectedCardsHolder = null!, cardLayout = null!;
}

public partial class CardTemplate : Component
{
    public void ToggleCardConfirmation() { }
}

public partial class MysteryChestPanel
{
    public void claimClicked() { }
    public void openNowPressed() { }
}

public partial class CharacterPanel : StaticPanel
{
    public void showNextCard(BoostersAsset.Booster? booster) { }
    public void openChest() { }
}
