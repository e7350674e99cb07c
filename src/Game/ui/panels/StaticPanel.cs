namespace Quillamander.Game;

/// <summary>A panel that shows what its template holds and does nothing by itself.</summary>
public abstract class StaticPanel : GUIPanelBase
{
    public override void init() { }

    public override void show(string arg) { }

    public override void closing() { }

    public override void destroyed() { }
}
