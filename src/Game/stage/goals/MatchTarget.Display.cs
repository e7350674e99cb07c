using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// The slot's icons, counter and bar.
public partial class MatchTarget
{
    const float HitFlash = 0.9f, FlashGone = 0.05f;
    const float StartFillSpeed = 0.1f, SlowestFillSpeed = 0.05f;
    const float BarStepSeconds = 0.01f;

    public LocalizationUIElement fillText = null!;
    public Image fillImage = null!;
    public Node fillTrack = null!;
    public Image[] matchTargetImages = [];

    /// <summary>The damage that has arrived; it lags behind <see cref="currentFill"/> while pieces fly.</summary>
    public double currentShownFill;

    /// <summary>The damage shown during this cascade; the board zeroes it.</summary>
    public double damageDuringCombo;

    /// <summary>The bar is catching up with damage.</summary>
    public bool damageTakenCor;

    float flashAmount;
    float fillSpeed;
    float barShare;

    float ShownShare => (float)Math.Min(1, currentShownFill / maxFill);

    /// <summary>
    /// A counter such as "12/40". It never reads above the goal's size, however much damage overshoots it, and rounding
    /// never makes an unfinished goal read as full.
    /// </summary>
    public static string CounterText(double shown, double size, bool finished)
    {
        shown = Math.Min(shown, size);
        string sizeText = abbreviateDouble(size);
        string text = abbreviateDouble(shown);
        while (!finished && text == sizeText && text != "0") text = abbreviateDouble(shown *= 0.99);
        return $"{text}/{sizeText}";
    }

    /// <summary>Sets the icons: one for each piece of a run, or for each colour that fills the bar.</summary>
    public void SetTargetDisplay()
    {
        if (!isActive()) return;
        var main = mTarget.HasObstacle
            ? Config.GetObstacleSprite(mTarget.squareType, 0)
            : Config.GetItemSprite(mTarget.color, mTarget.itemType);
        mTarget.DropUnusedColor();
        if (mTarget.HasObstacle) mTarget.additionalColors = [];

        List<Sprite?> icons = [.. Enumerable.Repeat(main, mTarget.targetType == MatchTargetType.NORMAL ? mTarget.count : 1)];
        if (mTarget.IsFillable)
            icons.AddRange(mTarget.additionalColors.Select(color => Config.GetItemSprite(color, mTarget.itemType)));
        GoalTemplates.Arrange(this, icons);
    }

    /// <summary>Refreshes counter and bar. A bar that has come to rest full completes its goal here.</summary>
    public void UpdateTargetDisplay()
    {
        if (!isActive())
        {
            ShowReading(null, bar: false);
            foreach (var icon in matchTargetImages) icon.Node.Active = false;
            return;
        }
        switch (mTarget.targetType)
        {
            case MatchTargetType.FILLABLE:
                ShowReading(CounterText(currentShownFill, maxFill, currentFill >= maxFill), bar: true);
                if (damageTakenCor || PiecesAreFlying) break;
                SetBar(ShownShare);
                CheckTarget(mTarget.color, 1, mTarget.itemType, MatchTargetType.FILLABLE, mTarget.squareType);
                break;
            case MatchTargetType.COMBO:
                ShowReading(Loc.Format(Loc.ID.ui_text_combo_count, mTarget.count), bar: false);
                break;
            case MatchTargetType.LEVEL_MECHANIC:
                mTarget.count = Board.GetObstaclesOfType(mTarget.squareType).Count;
                ShowReading(DataUtils.intToString(mTarget.count), bar: false);
                break;
            case MatchTargetType.COUNT:
                mTarget.count = Math.Max(0, mTarget.count);
                ShowReading(DataUtils.intToString(mTarget.count), bar: true);
                SetBar(maxFill > 0 ? (float)(1 - mTarget.count / maxFill) : 1);
                break;
            default:
                ShowReading(null, bar: false);
                break;
        }
    }

    /// <summary>Shows damage that has arrived at the slot.</summary>
    public void UpdateFillBar(double damage, bool flash)
    {
        if (!isActive()) return;
        if (damage >= 1 && currentShownFill < currentFill)
        {
            damageDuringCombo += damage;
            currentShownFill += damage;
        }
        if (flash)
        {
            flashAmount = HitFlash;
            if (!barAnim.IsPlaying() || barAnim.IsPlaying(GoalClips.Hit)) barAnim.Restart(GoalClips.Hit);
        }

        if (damageTakenCor)
        {
            UpdateTargetDisplay();
        }
        else
        {
            if (damage >= 1) Play(ResLoad.AudioEffectClips.Target_increase);
            Run(UpdateFillBarCor());
        }
        fillSpeed *= 1.1f;
    }

    /// <summary>Eases the bar toward the shown damage until the flash has faded and nothing more is on its way.</summary>
    IEnumerator<Wait> UpdateFillBarCor()
    {
        damageTakenCor = true;
        EventHandler.instance.eventReceived(Loc.ID.tutorial_event_fill_target, "");
        fillSpeed = StartFillSpeed;
        while (true)
        {
            if (mTarget.IsFillable) SetBar(Maths.Lerp(barShare, ShownShare, fillSpeed));
            SetFlash(flashAmount * 0.96f - 0.5f * Time.Delta);
            if (flashAmount <= FlashGone && !Board.findMatches && !PiecesAreFlying) break;

            UpdateTargetDisplay();
            fillSpeed = MathF.Max(fillSpeed * 0.99f, SlowestFillSpeed);
            yield return Wait.Seconds(BarStepSeconds);
        }
        SetFlash(0);
        currentShownFill = currentFill;
        damageTakenCor = false;
        UpdateTargetDisplay();
    }

    void ShowReading(string? text, bool bar)
    {
        fillTrack.Active = bar;
        fillText.Node.Active = text is not null;
        if (text is not null) fillText.text = text;
    }

    void ResetBar()
    {
        SetBar(0);
        SetFlash(0);
    }

    void SetBar(float share) => fillImage.Fill = barShare = share;

    void SetFlash(float amount) => fillImage.Material!.SetFloat(Material.FlashAmount, flashAmount = MathF.Max(amount, 0));
}
