namespace Quillamander.Game;

public partial class EventHandler : Manager<EventHandler>
{
    public void eventReceivedTarget(Loc.ID id, string arg, Node? target, bool force) { }
}

public partial class MouseDownMethodCall : Component
{
    public string arg1 = "";
    public Loc.ID arg2;
}
