/*
 * Handles a lost connection during play. A running ctsp_popupDelay counts down, and if the server
 * is still away at its end, the connecting window is requested and the game's time begins to slow.
 * UpdateConnectingWindow then keeps the window up until packets can be sent and the client configs
 * have arrived. Closing it turns the goal of the easing back to the earlier time scale, and
 * timeScaleChanged stays true until that is reached.
 */
namespace Quillamander.Game;

public sealed partial class Main
{
    const float ctsp_timeScaleChangeDuration = 0.5f;

    /// <summary>The seconds left until the connecting window appears; no countdown at 0 or less.</summary>
    public float ctsp_popupDelay;

    bool ctsp_popupActive;
    GUIPopup? ctsp_popupInstance;
    ConnectingText connectingText = new();
    float ctsp_timeScaleStartValue;
    float ctsp_timeScaleCurrentValue;

    /// <summary>The game's time is running down, standing still or coming back because of a lost connection.</summary>
    public bool timeScaleChanged { get; private set; }

    /// <summary>Covers the game and slows it to a stop until the server is back.</summary>
    public void showConnectingToServerPopup()
    {
        // Notes the scale only when no easing is under way. A second loss during the return would
        // otherwise take a half-slowed value, such as 0.4, for the normal one.
        if (!timeScaleChanged) ctsp_timeScaleStartValue = ctsp_timeScaleCurrentValue = Time.Scale;
        timeScaleChanged = ctsp_popupActive = true;
    }

    void UpdateConnectingWindow()
    {
        if (ctsp_popupDelay > 0) CountDown();
        if (ctsp_popupActive)
        {
            if (PacketHandler.instance.canSendPackets() && PacketHandler.instance.clientConfigsReceived) EndConnecting();
            else if (GUIManager.instance is { } gui) KeepWindowUp(gui);
        }
        if (timeScaleChanged) EaseTimeScale();
    }

    void CountDown()
    {
        // The -1 cancels the countdown when the connection returns before the window was due.
        if (PacketHandler.instance.canSendPackets()) ctsp_popupDelay = -1;
        else if ((ctsp_popupDelay -= ConnectingText.FrameTime) <= 0) showConnectingToServerPopup();
    }

    void EndConnecting()
    {
        foreach (var config in Database.instance.listClientconfig) PacketHandler.instance.applyClientConfig(config);
        ctsp_popupActive = false;
        ctsp_popupInstance?.Node.Destroy();
        ctsp_popupInstance = null;
    }

    void KeepWindowUp(GUIManager gui)
    {
        // Also replaces a window that was destroyed while the connection is still missing.
        if (!ctsp_popupInstance.IsAlive())
        {
            connectingText = new ConnectingText();
            ctsp_popupInstance = gui.showPopup_ConnectingToServer();
            ctsp_popupInstance.init(
                GUIPopup.POPUPTYPE.CONNECTING_TO_SERVER,
                null,
                headerText: Loc.getString(Loc.ID.ui_text_please_wait),
                noteText: connectingText.Text);
            ctsp_popupInstance.headerText.Show(Loc.ID.ui_text_please_wait);
        }
        // Keeps the window in front of its siblings, except while the update popup is up, which it
        // would otherwise cover.
        if (!updateRequiredPopup.IsAlive()) ctsp_popupInstance.Node.MakeLastSibling();
        if (connectingText.Advance(refreshOnProgress: false)) ctsp_popupInstance.noteText.SetText(connectingText.Text);
        checkNeedToUpdate(gui.overlayCanvas);
    }

    void EaseTimeScale()
    {
        // Time runs normally while the interface is missing or start-up is on screen.
        if (!GUIManager.instance.IsAlive() || Loading.instance.IsAlive())
        {
            Time.Scale = 1;
            return;
        }
        float start = ctsp_timeScaleStartValue, goal = ctsp_popupActive ? 0 : start;
        // From a scale of 1 the speed is 2 per second, so stopping takes half a second, as it does
        // from other normal scales. A start of 0 would give no speed, so 1 is used.
        float speed = float.IsNormal(start) ? start / ctsp_timeScaleChangeDuration : 1;
        Time.Scale = ctsp_timeScaleCurrentValue = Maths.MoveTowards(ctsp_timeScaleCurrentValue, goal, speed * Time.UnscaledDelta);
        if (ctsp_timeScaleCurrentValue == goal && goal == start) timeScaleChanged = false;
    }
}
