/*
 * Runs one endless routine from the first frame, which posts the task count, waits, has the player
 * check the attributes, and waits again, so each half comes round every two seconds.
 */
namespace Quillamander.Game;

/// <summary>Keeps the counts of claimable tasks and affordable upgrades fresh, one of the two each second.</summary>
public sealed class NotificationChecker : Component
{
    const float Interval = 1;

    protected override void OnFirstFrame() => Run(Check());

    static IEnumerator<Wait> Check()
    {
        while (true)
        {
            int tasks = PlayerController.instance.getAvailableChallengesCount()
                + MissionsHandler.instance.missionsReadyToBeClaimedCount;
            // A zero is posted too, since a listener that counts answers it by taking its badge
            // down. Replacing keeps a single waiting entry while no listener exists.
            NotificationSystem.instance.registerNotificationEvent(Loc.ID.event_player_task_ready_to_be_claimed,
                canHaveMultipleListeners: false, "", DataUtils.intToString(tasks), replaceNotificationWithSameEvent: true);
            yield return Wait.Seconds(Interval);

            PlayerController.instance.checkAttributeNotifications();
            yield return Wait.Seconds(Interval);
        }
    }
}
