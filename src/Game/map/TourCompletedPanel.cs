namespace Quillamander.Game;

/// <summary>The window that shows what finishing the current tour grants for good, one card per booster.</summary>
public sealed class TourCompletedPanel : GUIPanelBase
{
    public Node rewardsRect = null!;

    static PlayerController Player => PlayerController.instance;

    public override void init() => createRewards();

    public override void show(string arg) { }

    public override void closing() { }

    public override void destroyed() { }

    /// <summary>
    /// Deals a card for each of the tour's boosters. Each is narrowed to one variant in the loaded tour itself, so that
    /// every later look at it, here or in the chest, shows and grants the same one.
    /// </summary>
    public void createRewards()
    {
        var tour = ResLoad.instance.toursAsset.GetTour(Player.currentTourID);
        foreach (var booster in tour.permanentBoosters.Where(booster => booster.subTypes.Length > 0))
        {
            booster.subTypes = booster.DrawVariant().subTypes;
            showReward(booster);
        }
    }

    public void showReward(BoostersAsset.Booster permanentBooster)
    {
        var card = CardTemplates.Booster.Create<BoosterCard>(rewardsRect);
        card.Show(permanentBooster);
        card.frame.Sprite = ResLoad.getMenuImage(ResLoad.MenuImage.Card_Epic);
        card.rarityText.text = permanentBooster.subTypes[0].subType.ToString();
        card.NoHits().Node.Require<MouseDownMethodCall>().Enabled = false;
    }

    /// <summary>Grants one of the tour's boosters for good; opening the panel grants nothing by itself.</summary>
    public void saveReward(BoostersAsset.Booster permanentBooster) => Player.giveReward(permanentBooster);
}
