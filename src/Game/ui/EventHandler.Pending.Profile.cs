/*
 * Answers a single event, event_reset_enemies_pass_count, by setting the count of passed enemies
 * to 0 in both the StageController and the PlayerController; other ids change nothing.
 */
namespace Quillamander.Game;

public partial class EventHandler : Manager<EventHandler>
{
    public void eventReceivedTarget(Loc.ID id, string arg, Node? target, bool force)
    {
        if (id == Loc.ID.event_reset_enemies_pass_count)
            PlayerController.instance.CurrentStage_EnemiesPassed = StageController.instance.enemiesPassed = 0;
    }
}

public partial class MouseDownMethodCall : Component
{
    public string arg1 = "";
    public Loc.ID arg2;
}
