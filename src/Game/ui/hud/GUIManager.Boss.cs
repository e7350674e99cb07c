namespace Quillamander.Game;

// The button that starts a dance-off, with the server's word on how hard it will be.
public sealed partial class GUIManager
{
    /// <summary>The real seconds that a reply may take, and the least between two requests about one stage.</summary>
    const float DifficultyPatience = 5;
    const float DifficultyRetry = 1;
    const float BossPulseDelay = 1;

    /// <summary>A group of players says nothing unless more than this many of them have tried.</summary>
    const int TooFewTries = 3;

    public Node bossButton = null!, bossQuitButton = null!;
    public LocalizationUIElement bossDifficultyText = null!;
    public Image bossNoteImage = null!;

    public bool bossDifficulty_waitingForReply;

    /// <summary>When the last request went out, in real seconds since launch.</summary>
    public float bossDifficulty_lastUpdate;
    public PacketGetBossDifficultyReply? bossDifficulty_unhandledReply;

    bool bossDifficulty_wantToShow, bossDifficulty_wantToGet;
    int bossDifficulty_stageNumber;

    public bool isBossButtonActive => bossButton.Active;

    /// <summary>Hides the button, or shows it if the boss can be reached. Showing it again asks for a fresh difficulty.</summary>
    public void SetBossButton(bool active)
    {
        if (!active)
        {
            bossDifficulty_wantToShow = bossDifficulty_wantToGet = false;
            if (isBossButtonActive) bossDifficulty_unhandledReply = null;
            bossButton.Active = false;
            return;
        }
        if (!isBossButtonActive && (!Stage.isBossReached() || Stage.enemy.IfAlive()?.isBoss == true)) return;
        if (Settings.instance.features.networking) bossDifficulty_wantToShow = bossDifficulty_wantToGet = true;
        else ShowBossButton();
    }

    public void reEnableBossButtonAfterBossFail()
    {
        bossButton.Active = true;
        bossButton.Require<ScaleTween>().PlayAfter(BossPulseDelay);
    }

    public void SetBossQuitButton(bool active) => bossQuitButton.Active = active;

    /// <summary>The word for the share of similar players who won. It uses the stored reply up.</summary>
    public string GetDifficulty()
    {
        if (TutorialSystem.instance is { tutorialActive: true }) return "";
        var reply = bossDifficulty_unhandledReply;
        bossDifficulty_unhandledReply = null;
        return Loc.getString(PassPercentage(reply) switch
        {
            null => Loc.ID.ui_text_diff_not_found,
            < 10 => Loc.ID.ui_text_impossible,
            < 40 => Loc.ID.ui_text_hard,
            < 70 => Loc.ID.ui_text_normal,
            _ => Loc.ID.ui_text_easy,
        });
    }

    /// <summary>The mean of the weaker and the stronger players' rates, however many there are of each.</summary>
    static double? PassPercentage(PacketGetBossDifficultyReply? reply)
    {
        if (reply == null || reply.handleStatus != PacketHandledStatus.Ok) return null;
        double?[] rates = [Rate(reply.lowCountPassed, reply.lowCountTotal), Rate(reply.highCountPassed, reply.highCountTotal)];
        return rates.Average();

        static double? Rate(int passed, int tried) => tried > TooFewTries ? 100.0 * passed / tried : null;
    }

    void ShowBossButton()
    {
        if (isBossButtonActive) return;
        reEnableBossButtonAfterBossFail();
        PlaySound(ResLoad.AudioEffectClips.Boss_button_appear);
        bossNoteImage.Sprite =
            ResLoad.getMenuImage(Player.isShowOffOnGoing ? ResLoad.MenuImage.Disco_Note : ResLoad.MenuImage.Yellow_Note);
    }

    void CheckBossDifficulty()
    {
        if (bossDifficulty_wantToShow) ShowBossButton();
        bossDifficulty_wantToShow = false;
        if (!bossDifficulty_wantToGet) return;

        bool isOverdue = Time.SinceLaunch - bossDifficulty_lastUpdate > DifficultyPatience;
        if (!bossDifficulty_waitingForReply)
        {
            if (isOverdue || bossDifficulty_stageNumber != Player.getStageNumber()) AskForDifficulty();
        }
        else if (isOverdue || bossDifficulty_unhandledReply != null)
        {
            bossDifficulty_waitingForReply = bossDifficulty_wantToGet = false;
            if (bossButton.IsShown) bossDifficultyText.text = GetDifficulty();
        }
    }

    void AskForDifficulty()
    {
        bossDifficulty_lastUpdate = (float)Time.SinceLaunch;
        bossDifficulty_stageNumber = Player.getStageNumber();
        bossDifficulty_unhandledReply = null;
        var request = PacketHandlerEvents.generateGetBossDifficultyPacket();
        bossDifficulty_waitingForReply = PacketHandler.instance?.sendPacket_GetBossDifficulty(request, flush: true) == true;
        if (!bossDifficulty_waitingForReply) bossDifficulty_lastUpdate -= DifficultyPatience - DifficultyRetry;
    }
}
