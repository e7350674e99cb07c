using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>One tier of challenge: locked, resting or ready.</summary>
public sealed class ChallengeTile : Component
{
    public Gval.ChallengeType type;
    public MenuImage medal;
    public Image image = null!;
    public PlayerLevelChecker levelChecker = null!;
    public LocalizationUIElement cooldownText = null!;

    /// <summary>Says what a tile waits for when that is not its own clock.</summary>
    public LocalizationUIElement waitText = null!;
    public Node padlock = null!, playButton = null!;

    /// <summary>The stage that unlocks the tile; 0 once it has been reached.</summary>
    public int LockedUntil { get; private set; }

    public int Cooldown => Player.getChallengeCooldown(Index);

    static PlayerController Player => PlayerController.instance;

    int Index => (int)type - 1;

    public void Refresh()
    {
        bool isLocked = Player.getHighestReachedStageNumber() < levelChecker.playerLevelNeeded;
        bool isResting = !isLocked && Cooldown > 0;
        bool isCounting = isResting && Player.isChallengeCooldownCounting(Index);
        LockedUntil = isLocked ? levelChecker.playerLevelNeeded : 0;

        image.Sprite = getMenuImage(isResting ? MenuImage.Challenge_Cooldown : medal);
        padlock.Active = isLocked;
        playButton.Active = !isLocked && !isResting;
        cooldownText.Node.Active = isCounting;
        cooldownText.text = Loc.Format(Loc.ID.ui_text_new_in, UnitText.Duration(Cooldown));
        waitText.Node.Active = isLocked || (isResting && !isCounting);
        waitText.text = isLocked ? Loc.Format(Loc.ID.ui_text_opens_at_stage, LockedUntil) : Loc.getString(Loc.ID.ui_text_in_line);
    }
}
