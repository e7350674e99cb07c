namespace Quillamander.Game;

/// <summary>The local rewarded-video client. Its "video" is a short dance that cannot be skipped and blocks all input.</summary>
public sealed class RewardedVideoClient : Manager<RewardedVideoClient>
{
    public const float Length = 3;
    const int NotAvailableCode = 1;

    bool showing;
    bool paused;

    /// <summary>The real time at which the video that plays now comes to its end.</summary>
    double endsAt;

    /// <summary>The real time of the last step before the game was paused.</summary>
    double pausedAt;

    public event Action? Opened, Started, Ended, Closed;

    /// <summary>Raised with the placement, once for each video that was watched.</summary>
    public event Action<string>? Rewarded;

    /// <summary>Raised with whether a video can be shown, each time that changes.</summary>
    public event Action<bool>? AvailabilityChanged;

    /// <summary>Raised with a code and a description.</summary>
    public event Action<int, string>? ShowFailed;

    public string UserId { get; set; } = "";

    public int Age { get; set; }

    public bool IsInitialised { get; private set; }

    public bool IsAvailable => IsInitialised && !showing;

    /// <summary>Half a step short counts as the end, so that a video lasts its length in whole steps.</summary>
    bool HasEnded => endsAt - Time.Unscaled < Time.StepLength / 2;

    public void Initialise(string applicationKey)
    {
        IsInitialised = applicationKey.Length > 0;
        AvailabilityChanged?.Invoke(IsAvailable);
    }

    public void Show(string placement) => Run(IsAvailable ? Play(placement) : Refuse());

    /// <summary>Holds the video while the game is away, so that it goes on from where it was when the player comes back.</summary>
    public void SetPaused(bool isPaused)
    {
        if (isPaused == paused) return;
        paused = isPaused;
        if (isPaused) pausedAt = Time.Unscaled;
        else endsAt += Time.Unscaled - pausedAt;
    }

    IEnumerator<Wait> Play(string placement)
    {
        showing = true;
        AvailabilityChanged?.Invoke(false);
        var interlude = Platform.instance.ShowModal(ServiceTemplates.Interlude);
        yield return Wait.Frame;
        Opened?.Invoke();
        Started?.Invoke();
        endsAt = Time.Unscaled + Length;
        while (!HasEnded) yield return Wait.Frame;

        // Idle again before the reward, so that a window which the reward redraws finds the next video available.
        interlude.Destroy();
        showing = false;
        AvailabilityChanged?.Invoke(true);
        Ended?.Invoke();
        Rewarded?.Invoke(placement);
        Closed?.Invoke();
    }

    IEnumerator<Wait> Refuse()
    {
        yield return Wait.Frame;
        ShowFailed?.Invoke(NotAvailableCode, "No video is available.");
    }
}
