namespace Quillamander.Game;

/// <summary>What every panel has in common: its slot, its dimmer and the way in which it closes.</summary>
public abstract class GUIPanelBase : Component
{
    public Gval.GUIPANEL panelType;
    public Vector3 startPos;

    /// <summary>Opening the panel while it is open closes it.</summary>
    public bool closeOnDuplicate;
    public bool dontAddDimmer;
    public bool closeFromDimmer;

    /// <summary>Makes the dimmer invisible; it still stops the pointer.</summary>
    public bool dontDimmCloser;

    /// <summary>Closes by playing the default clip backwards.</summary>
    public bool animControlledClose;

    /// <summary>The seconds that a panel without <see cref="animControlledClose"/> lingers after it is closed.</summary>
    public float delayedCloseTime;

    /// <summary>The dimmer, which goes with the panel.</summary>
    public Node? myDestroyer;

    /// <summary>True from the first <see cref="close"/> on.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>When the panel is made, before it has its slot and its dimmer.</summary>
    public abstract void init();

    /// <summary>Once the panel has its slot and its dimmer.</summary>
    public abstract void show(string arg);

    /// <summary>At the start of every <see cref="close"/>.</summary>
    public abstract void closing();

    /// <summary>Once the slot is free again; not when the game quits or leaves the scene.</summary>
    public abstract void destroyed();

    public void close(bool forceImmediateClose)
    {
        closing();
        float delay = forceImmediateClose ? 0 : animControlledClose ? PlayBackwards() : delayedCloseTime;
        IsClosing = true;

        // What is on its way out lets the pointer through to what it uncovers.
        Node.NoHits();
        myDestroyer?.NoHits();
        Node.Destroy(delay);
        myDestroyer?.Destroy(delay);
    }

    internal void MoveToStart()
    {
        if (Node.HasRect) Node.LocalPosition = startPos;
        else Node.Position = startPos;
    }

    protected sealed override void OnWake()
    {
        MoveToStart();
        init();
    }

    protected sealed override void OnDestroy()
    {
        // The registry is switched off first when the whole scene goes, and then there is nothing left to return to.
        if (Gval.isApplicationClosing || GUIPanels.instance is not { IsLive: true } registry) return;
        registry.panelDestroyed(panelType);
        destroyed();
    }

    /// <returns>The seconds that the clip takes; none without a clip.</returns>
    float PlayBackwards()
    {
        if (Node.Get<ClipPlayer>() is not { Clips.Count: > 0 } player) return 0;
        if (IsClosing) return player.Length();
        player.Stop();
        player.Speed = -1;
        player.Restart();
        return player.Length();
    }
}
