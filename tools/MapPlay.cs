using Quillamander.Game;

namespace Quillamander.Dev;

/// <summary>Opens and works the map of a <see cref="TestGame"/>, for tests and gallery pages.</summary>
public static class MapPlay
{
    public static CharacterPanel? Character => GUIPanels.Opened<CharacterPanel>(Gval.GUIPANEL.CharacterPanel);

    static PlayerController Player => PlayerController.instance;

    /// <summary>Gives the profile every stage up to this one, and the stars of the tours before it.</summary>
    public static TestGame TourTo(this TestGame game, int stageNumber)
    {
        game.AwaitTurn();
        var (tour, stage) = Math.DivRem(stageNumber - 1, ToursAsset.StagesPerTour);
        Player.currentTourID = Player.highestTourIDReached = Player.currentStarCount = tour;
        Player.currentStageID = Player.highestStageIDReached = stage;
        Player.getUserData().setInt(UserData.IntValues.AscensionCount, tour);
        Player.setHighestReachedStageNumber = stageNumber - 1;
        return game;
    }

    /// <summary>Opens the map and waits until it has loaded.</summary>
    public static TestGame OpenMap(this TestGame game, bool fromBoss = false)
    {
        GUIManager.instance.setMapActive(true, fromBoss);
        game.Host.RunUntil(() => yamc.instance is { initReady: true } || MapControllerV2.instance is { initReady: true });
        game.Host.RunFor(0.6);
        return game;
    }

    /// <summary>Finishes a tour, opens the map and clicks the chest at its end.</summary>
    public static CharacterPanel OfferShowOff(this TestGame game, int tour)
    {
        game.TourTo((tour + 1) * ToursAsset.StagesPerTour);
        Player.isShowOffReached = true;
        game.OpenMap().Click(IMapController.Current!.LevelButtons.Find(button => button.showOff && button.tourID == tour)!);
        game.Host.RunUntil(() => Character != null);
        game.Host.RunFor(0.5);
        return Character!;
    }

    /// <summary>Waits until the chest shows a card, and a click would bring the next.</summary>
    public static PermanentItemTemplate AwaitCard(this TestGame game)
    {
        PermanentItemTemplate? Shown() => Character!.mysteryChest?.cardHolder.GetBelow<PermanentItemTemplate>();
        game.Host.RunUntil(() => Shown() != null && !Character!.animationPlaying, 60);
        game.Host.RunFor(0.5);
        return Shown()!;
    }
}
