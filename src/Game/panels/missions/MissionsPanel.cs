using System.Globalization;
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>The weekly missions and the three challenges, as the profile has them when the panel opens.</summary>
public sealed class MissionsPanel : StaticPanel
{
    /// <summary>Stands for every mission in <see cref="GetMissions"/>.</summary>
    public const int AllMissions = -1;

    const float HintSeconds = 3, HintPoints = 65;

    /// <summary>Room for the hint's bubble, which stands over a tile, clear of it, and within the row of tiles.</summary>
    static readonly Vector2 HintSize = new(600, 230);

    /// <summary>The list of rows. It fits its own height to them.</summary>
    public ScrollView missionLayout = null!;

    /// <summary>Bronze, silver and gold.</summary>
    public ChallengeTile[] challengeTiles = [];

    /// <summary>The heading over the tiles, which gives a tile's hint its place while the hint is up.</summary>
    public Node challengesHeading = null!;

    Node? floatingTextComponent;

    public List<MissionRow> Rows { get; } = [];

    static PlayerController Player => PlayerController.instance;
    static StageController Stage => StageController.instance;
    static GUIManager Gui => GUIManager.instance;
    static ChallengesAsset Challenges => ResLoad.instance.challengesAsset;

    public override void init()
    {
        GetMissions(AllMissions);
        Gui.setDiamondsVisible(true);
        setupChallenges();
    }

    public override void closing() => Gui.setDiamondsVisible(false);

    protected override void OnUpdate()
    {
        if (!challengesHeading.Active && !floatingTextComponent.IsAlive()) challengesHeading.Active = true;
    }

    /// <summary>Refreshes the row of one mission, or builds all rows anew.</summary>
    public void GetMissions(int missionIndex)
    {
        var missions = MissionsHandler.instance.weeklyMissionsAsset.missions;
        if (missionIndex != AllMissions)
        {
            Rows.ElementAtOrDefault(missionIndex)?.Show(missions[missionIndex]);
            return;
        }

        Tools.destroyChildren(missionLayout.Content);
        Rows.Clear();
        foreach (var (index, mission) in missions.Index())
        {
            var row = MissionsTemplates.Row.Create<MissionRow>(missionLayout.Content);
            row.claimButton.Command(Loc.ID.button_claim_mission, index);
            if (index == 0) row.claimButton.TutorialTarget();
            row.Show(mission);
            Rows.Add(row);
        }
        missionLayout.Position = 1;
    }

    public void missionClaimed(int missionIndex) => GetMissions(missionIndex);

    public void setupChallenges()
    {
        foreach (var tile in challengeTiles) tile.Refresh();
    }

    /// <summary>Offers a challenge that is ready, or tells what a locked one waits for.</summary>
    public void challengeClicked(int challenge)
    {
        if (challengeTiles.ElementAtOrDefault(challenge - 1) is not { } tile) return;
        if (tile.LockedUntil != 0) ShowUnlockHint(tile);
        else if (tile.Cooldown <= 0) Offer(tile);
    }

    public bool enterChallengeCallbackDelegateMethod(string arg, Node? instance)
    {
        if (!int.TryParse(arg, CultureInfo.InvariantCulture, out int tier)) return true;
        if (tier is >= 1 and <= ChallengesAsset.Tiers) Enter((ChallengeType)tier);
        Stage.setFrenzyMode(false);
        Stage.setAutoMatchState(false, false);
        GUIPanels.instance.closeAllPanels(false);
        return true;
    }

    public static void loadChallenge(BossInfo info, ChallengeType type)
    {
        Stage.currentChallenge = new(info, targetsDone: 0);
        Stage.initEnemy(info.globalType, isBoss: true);
        Stage.enemy!.challengeType = type;
        Stage.limitMoves(info);
        Stage.initBossSection(0, info);
        Gui.showOffIndicator.checkIfNeeded(true);
    }

    /// <summary>Ends every cooldown for a ticket; the popup stays open when there is none to spend.</summary>
    public bool rechargeChallengeskDelegateMethod(string arg, Node? instance)
    {
        const GLOBALTYPE Ticket = GLOBALTYPE.TICKET_RECHARGE_CHALLENGES;
        if (arg != PopupAnswers.Recharge) return true;
        if (!Player.tryUseTicket(Ticket)) return false;

        Analytics.ticketsSpent(Player.getStageNumber(), Player.ascensionCount, Ticket.ToString(), Player.getTicketAmount(Ticket));
        Player.resetChallengeCooldowns();
        setupChallenges();
        return true;
    }

    static void Enter(ChallengeType type)
    {
        var tier = Challenges.TierOf(type);
        Player.tryStartChallengeCooldownsCounter((int)type - 1, tier.Cooldown);
        loadChallenge(tier.Bosses[Rng.Range(0, tier.Bosses.Count)], type);
        Gui.SetBossButton(false);
        MissionsHandler.instance.tryUpdateMissionProgress(WeeklyMission.WeeklyMissionType.Play_Challenges, 1);
    }

    void Offer(ChallengeTile tile)
    {
        string name = ResLoad.instance.enumTranslationsAsset.getChallengeTranslation(tile.type);
        int moves = Challenges.TierOf(tile.type).Bosses[0].maxMoves;
        Gui.showPopup(GUIPopup.POPUPTYPE.ENTER_CHALLENGE, enterChallengeCallbackDelegateMethod,
            Loc.getString(Loc.ID.ui_text_enter_challenge), Loc.Format(Loc.ID.ui_text_enter_challenge_tier, name),
            ResLoad.getMenuImage(tile.medal), DataUtils.intToString(moves), customArg: (int)tile.type);
    }

    void ShowUnlockHint(ChallengeTile tile)
    {
        floatingTextComponent.IfAlive()?.DestroyNow();

        // It hangs on the panel, since the next tile would cover a child of this one, and rises from the tile's upper edge.
        var (card, row) = (tile.Node.Rect.World, tile.Node.Parent!.Rect.World);
        float x = Math.Clamp(card.Center.X, row.Min.X + HintSize.X / 2, row.Max.X - HintSize.X / 2);
        var place = new Vector2(x, card.Max.Y + HintSize.Y / 2);
        string hint = Loc.Format(Loc.ID.ui_text_reach_stage_to_unlock, tile.LockedUntil);
        floatingTextComponent = Gui.showFloatingText(place, hint, Node, HintSeconds, HintPoints);
        floatingTextComponent.Rect.Size = HintSize;
        floatingTextComponent.Require<FloatingTextComponent>().OnBubble(card.Center.X);
        // The bubble rises from the tile over the heading, which would show in part from under it.
        challengesHeading.Active = false;
    }
}
