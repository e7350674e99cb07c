namespace Quillamander.Game;

/// <summary>Turns clicks on its node into a call: a command to the dispatcher, unless it names another method.</summary>
public sealed class MouseDownMethodCall : Component, IPointerDown, IPointerUp, IPointerClick
{
    const float SinkShare = 1 / 15f;
    const float SinkRate = 20;

    /// <summary>The share of each held frame's time by which the repeat speeds up.</summary>
    const float HoldAcceleration = 0.01f;

    /// <summary>The node that carries the called component; the dispatcher's when there is none.</summary>
    public Node? target;

    /// <summary>With <see cref="methodName"/>, one of the <see cref="NamedCalls"/>.</summary>
    public string componentName = nameof(EventHandler);
    public string methodName = nameof(EventHandler.eventReceivedTarget);

    /// <summary>The command's argument.</summary>
    public string arg1 = "";

    /// <summary>The command.</summary>
    public Loc.ID arg2;

    /// <summary>Repeats the call, faster and faster, for as long as the element is held.</summary>
    public bool canBeHeld;
    public bool trackThisEvent;

    /// <summary>Moves the node down while it is pressed. A <see cref="Button"/> sinks by itself and needs none of this.</summary>
    public bool isButton;

    float heldAccelerator;
    bool buttonPressed;
    bool buttonIsPressed;
    Vector2 pressedPosition;
    Vector2 defaultPosition;

    /// <summary>How many tracked calls were made.</summary>
    public int timesPressed { get; private set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        buttonIsPressed = true;
        if (!isButton || buttonPressed) return;
        buttonPressed = true;
        defaultPosition = Node.Rect.AnchoredPosition;
        pressedPosition = defaultPosition - new Vector2(0, Node.Rect.Height * SinkShare);
    }

    public void OnPointerUp(PointerEvent pointer) => LetGo();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (InputHandler.instance is { inputUsedForFrame: true } or { isInputBlocked: true }) return;
        tryMethodInvoke();
        if (!canBeHeld) playButtonAnimAndSound();
        InputHandler.instance?.inputUsedForFrame = true;
    }

    public void tryMethodInvoke()
    {
        var receiver = target.IfAlive() ?? EventHandler.instance?.Node;
        if (receiver == null || !NamedCalls.TryCall(receiver, this) || !trackThisEvent) return;
        timesPressed++;
        var player = PlayerController.instance;
        Analytics.eventActivated(player.getStageNumber(), player.ascensionCount, arg2, arg1);
    }

    /// <summary>Whether a button shows that it is out of use: switched off, or greyed as a locked stage's is.</summary>
    public static bool IsGreyed(Button button) =>
        !button.Interactable || button.Target is not { } face || face.Material == Material.Grey;

    /// <summary>Clicks and plays the node's clip, unless this is no button or a grey one.</summary>
    public void playButtonAnimAndSound()
    {
        if (Node.Get<Button>() is not { } button || IsGreyed(button)) return;
        AudioSystem.instance?.playEffectClip(ResLoad.AudioEffectClips.Button_click, false);
        Node.Get<ClipPlayer>()?.Play();
    }

    protected override void OnUpdate()
    {
        if (buttonPressed) SinkOrRise();
        if (buttonIsPressed && canBeHeld) Repeat();
    }

    protected override void OnDisable()
    {
        LetGo();
        TutorialSystem.instance?.removeEventListener(this);
    }

    void LetGo() => (buttonIsPressed, heldAccelerator) = (false, 0);

    void SinkOrRise()
    {
        var rect = Node.Rect;
        buttonPressed = buttonIsPressed;
        rect.AnchoredPosition =
            buttonIsPressed ? Maths.Lerp(rect.AnchoredPosition, pressedPosition, SinkRate * Time.Delta) : defaultPosition;
    }

    /// <summary>The pace comes from the dispatcher's debounce, which a held element wears down ever faster.</summary>
    void Repeat()
    {
        if (!Input.IsHeld || EventHandler.instance is not { } dispatcher)
        {
            LetGo();
            return;
        }
        heldAccelerator += Time.UnscaledDelta * HoldAcceleration;
        dispatcher.inputPressDelay -= heldAccelerator;
        if (dispatcher.inputPressDelay >= 0) return;
        tryMethodInvoke();
        playButtonAnimAndSound();
    }
}
