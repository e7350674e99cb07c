namespace Quillamander.Game;

/// <summary>Shows how many of a show-off's stages are passed, as "3/5" and a bar.</summary>
public class ShowOffIndicator : Component
{
    /// <summary>The clips of <see cref="anim"/>.</summary>
    public const string Appear = "ShowOffAppear", NoteSuck = "ShowOffNoteSuck", Completed = "ShowOffCompleted";

    public Image fillImage = null!;
    public LocalizationUIElement danceOffsPassedText = null!;
    public ClipPlayer anim = null!;

    /// <summary>The bar is growing; the victory sequence waits for it.</summary>
    public bool fillingBar;

    float curFill;
    float targetFill;
    string textToSet = "";

    static PlayerController Player => PlayerController.instance;

    static string Progress => $"{Player.showOffStagePassCount}/{Player.currentShowOffStagesCount}";

    protected override void OnEnable()
    {
        if (!Player.IsAlive() || !Player.isShowOffOnGoing) return;
        updateIndicatorInfo();
        updateIndicatorDisplay();
    }

    protected override void OnDisable() => fillingBar = false;

    protected override void OnUpdate()
    {
        if (!fillingBar) return;
        curFill = MathF.Min((curFill + 0.01f) * 1.01f, targetFill);
        fillingBar = curFill < targetFill;
        fillImage.Fill = curFill;
    }

    /// <summary>Shows the indicator during a show-off and hides it otherwise.</summary>
    public void checkIfNeeded(bool forceHide)
    {
        if (!Player.IsAlive()) return;
        Node.Active = Player.isShowOffOnGoing && !forceHide;
        if (!Node.Active) return;
        danceOffsPassedText.text = Progress;
        anim.Restart(Appear);
    }

    /// <summary>Takes the numbers now, since the profile may have moved on by the time they are shown.</summary>
    public void updateIndicatorInfo()
    {
        if (!Player.IsAlive()) return;
        textToSet = Progress;
        targetFill = Player.showOffStagePassCount / (float)Math.Max(Player.currentShowOffStagesCount, 1);
    }

    public void updateIndicatorDisplay()
    {
        if (textToSet.Length == 0) updateIndicatorInfo();
        danceOffsPassedText.text = textToSet;
        fillingBar = IsLive;
    }

    public void clearInficatorFill() => fillImage.Fill = curFill = 0;
}
