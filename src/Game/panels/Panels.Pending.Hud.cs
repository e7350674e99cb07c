namespace Quillamander.Game;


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

public partial class ClaimPromoCodePanel
{
    public void cancelDestructiveRewardsClicked() { }
    public void confirmDestructiveRewardsClicked() { }
    public void confirmNonDestructiveRewardsClicked() { }
    public void claimClicked() { }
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
