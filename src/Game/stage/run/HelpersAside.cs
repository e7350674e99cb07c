namespace Quillamander.Game;

/// <summary>
/// The hedgehogs sent aside while something covers the stage. They come back as the player left them once it is over, unless
/// the player has woken them meanwhile or the map has come.
/// </summary>
public sealed class HelpersAside
{
    /// <summary>They were playing when they were sent aside.</summary>
    bool wereOn;

    /// <summary>Sends them aside if they play; <paramref name="always"/> switches them off whatever they were doing.</summary>
    public void Send(bool always)
    {
        var stage = StageController.instance;
        bool playing = stage.isAutoMatchEnabled();
        wereOn |= playing;
        if (playing || always) stage.setAutoMatchState(false, true);
    }

    public void BringBack()
    {
        if (!wereOn) return;
        wereOn = false;
        if (StageController.instance.IfAlive() is { } stage && !stage.isAutoMatchEnabled() && !GUIManager.instance.mapActive)
            stage.setAutoMatchState(true, false);
    }
}
