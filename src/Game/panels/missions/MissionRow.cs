using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>One weekly mission: what to do, how far it has come and what its next tier pays.</summary>
public sealed class MissionRow : Component
{
    public Image card = null!, missionImage = null!;
    public LocalizationUIElement descriptionText = null!;
    public KitBar progressBar = null!;
    public KitButton claimButton = null!;

    /// <summary>Stands in the button's place once every tier is claimed.</summary>
    public Node doneMark = null!;

    /// <summary>Shows a mission, or keeps its place in the list empty until the player can do it.</summary>
    public void Show(WeeklyMission mission)
    {
        Node.Active = mission.isOffered;
        descriptionText.text = mission.getDescription();
        missionImage.Sprite = mission.missionImage;
        card.Sprite = KitArt.Named(mission.isMissionReadyToBeClaimed ? "card_gold" : "card");
        doneMark.Active = mission.isMissionDone;
        claimButton.Node.Active = !mission.isMissionDone;
        if (!mission.isMissionDone) ShowReward(mission);

        bool isReached = mission.isMissionTargetCompleted;
        claimButton.Face.Enabled = isReached;
        claimButton.Label.Show(isReached ? Loc.ID.ui_text_claim : Loc.ID.ui_text_rewards);
        progressBar.Label.text = isReached ? Loc.getString(Loc.ID.event_player_task_completed) : ProgressText(mission);
        float missing = isReached ? 0 : 1 - (float)mission.currentProgress / mission.targetMax[mission.claimCount];
        progressBar.Filling.Material!.SetFloat(Material.FillAmount, missing);
    }

    /// <summary>Like every mission's, in the units of its description: the time away in minutes.</summary>
    static string ProgressText(WeeklyMission mission) =>
        Tools.stringFormat("{0}/{1}", mission.currentProgress, mission.targetMax[mission.claimCount]);

    void ShowReward(WeeklyMission mission)
    {
        double reward = mission.rewardSum[mission.claimCount];
        bool isCoins = mission.rewardType == Gval.GLOBALTYPE.Currency_Coins;
        if (isCoins) reward *= PlayerController.instance.IncomePerSecond * TimeSpan.SecondsPerHour;
        claimButton.Icon.Sprite = getMenuImage(isCoins ? MenuImage.Coin : MenuImage.Diamond);
        claimButton.Price.text = Gval.abbreviateDouble(reward);
    }
}
