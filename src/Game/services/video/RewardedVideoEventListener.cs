/*
 * Turns the video client's events into calls on the player and global controllers while this
 * component is enabled. A video that plays raises Opened, Started, Ended, Rewarded and Closed in
 * that order, so the pause exemption still holds while the reward is given. A refused one raises
 * only ShowFailed.
 */
namespace Quillamander.Game;

/// <summary>Keeps a video from counting as a pause of the game, and passes its reward on.</summary>
public sealed class RewardedVideoEventListener : Component
{
    protected override void OnEnable()
    {
        // The client must exist by now, since it is used without a null check.
        var client = RewardedVideoClient.instance;
        client.Opened += onRewardedVideoAdOpened;
        client.AvailabilityChanged += onRewardedVideoAvailabilityChanged;
        client.Started += onRewardedVideoAdStarted;
        client.Ended += onRewardedVideoAdEnded;
        client.Rewarded += onRewardedVideoAdRewarded;
        client.Closed += onRewardedVideoAdClosed;
        client.ShowFailed += onRewardedVideoAdShowFailed;
    }

    protected override void OnDisable()
    {
        // The client may already be gone here, and then there is nothing to detach from.
        if (RewardedVideoClient.instance is not { } client) return;
        client.Opened -= onRewardedVideoAdOpened;
        client.AvailabilityChanged -= onRewardedVideoAvailabilityChanged;
        client.Started -= onRewardedVideoAdStarted;
        client.Ended -= onRewardedVideoAdEnded;
        client.Rewarded -= onRewardedVideoAdRewarded;
        client.Closed -= onRewardedVideoAdClosed;
        client.ShowFailed -= onRewardedVideoAdShowFailed;
    }

    static void onRewardedVideoAdOpened() =>
        PlayerController.instance?.ignoreApplicationPause(true, Gval.IgnoreApplicationPauseReason.ShowAd);

    /// <summary>
    /// Must pass the same reason as the opening call, which it undoes.
    /// </summary>
    static void onRewardedVideoAdClosed() =>
        PlayerController.instance?.ignoreApplicationPause(false, Gval.IgnoreApplicationPauseReason.ShowAd);

    /// <summary>The buttons ask for themselves when they are drawn, so a change needs no answer.</summary>
    static void onRewardedVideoAvailabilityChanged(bool available) { }

    static void onRewardedVideoAdStarted() => GlobalController.wasAdStarted(true, "");

    static void onRewardedVideoAdEnded() => GlobalController.adEnded();

    static void onRewardedVideoAdRewarded(string placement) => GlobalController.instance.userRewardedFromAd(placement);

    /// <summary>
    /// Shares its target with a successful start, told apart by the flag; a refusal gives "Error
    /// code: 1, with description: No video is available."
    /// </summary>
    static void onRewardedVideoAdShowFailed(int code, string description) =>
        GlobalController.wasAdStarted(false, $"Error code: {code}, with description: {description}");
}
