namespace Quillamander.Game;

/// <summary>Tags an object with its kind and with a number that no other object of the world has had.</summary>
public sealed class ObjectGlobalInfo : Component
{
    public Gval.GLOBALTYPE globalType;

    /// <summary>From 1 up; 0 once the object is out of use.</summary>
    public int id { get; private set; }

    public void deactivate() => id = 0;

    protected override void OnWake() => id = ++World.Current.Shared<Ids>()._idCounter;

    protected override void OnDestroy() => deactivate();

    sealed class Ids
    {
        public int _idCounter;
    }
}
