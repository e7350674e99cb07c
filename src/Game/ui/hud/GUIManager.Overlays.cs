/*
 * Shows and hides the effects that lie over the stage. The curtains and the board's shade are
 * nodes that stay in the scene: each is switched on before its clip starts, and a delayed call as
 * long as the clip switches it off again. Speech bubbles and floating text are created from
 * templates instead, then placed and set up by their own components. The curtain methods return
 * the clip's length, by which a caller can time what comes next.
 */
namespace Quillamander.Game;

// Curtains, the shade over the board, clouds, bubbles and floating text.
public sealed partial class GUIManager
{
    public const string CurtainsOpen = "CurtainsOpen", CurtainsClose = "CurtainsClose";
    public const string DarkElementAppear = "DarkElementAppear", GridElementDisappear = "GridElementDisappear";
    public const string CloudsOpen = "open", CloudsClose = "close";

    const float CloudSeconds = 2;
    const float CloudOpeningDelay = 1.1f;
    const float SpeechBubbleLift = 200;

    public ClipPlayer guiCurtains = null!;
    public ClipPlayer gridDarkenElement = null!;

    /// <summary>The banner over the board after a won dance-off.</summary>
    public ClipPlayer gridTexts = null!;
    public Node stageClearParticle = null!;
    public Rig cloudTransition = null!;
    public HedgehogBubble hhbubble = null!;

    /// <summary>
    /// Nothing here clears this once the text has gone, so it is tested with IsAlive and not
    /// against null.
    /// </summary>
    Node? floatingTextInstance;

    public bool guiCurtainsEnabled => guiCurtains.Node.Active;

    /// <returns>The seconds that they take.</returns>
    public float openGuiCurtains(bool hideAfterAnim) => DrawCurtains(CurtainsOpen, hideAfterAnim);

    /// <returns>The seconds that they take.</returns>
    public float closeGuiCurtains(bool hideAfterAnim) => DrawCurtains(CurtainsClose, hideAfterAnim);

    public void hideGuiCurtains() => guiCurtains.Node.Active = false;

    public bool isGridDarkened() => gridDarkenElement.Node.Active;

    public void showGridDarkElement()
    {
        // The node stays active until its disappearing clip has ended, so a call during that clip
        // is ignored too, and the shade still goes.
        if (isGridDarkened()) return;
        gridDarkenElement.Node.Active = true;
        gridDarkenElement.Restart(DarkElementAppear);
    }

    /// <summary>Lifts the shade, unless it is still coming or going.</summary>
    public void playGridDarkenDisappearAnim()
    {
        if (!isGridDarkened() || gridDarkenElement.IsPlaying()) return;
        gridDarkenElement.Restart(GridElementDisappear);
        // The node must stay active while the clip runs; hiding it now would cut the clip off.
        After(gridDarkenElement.Length(GridElementDisappear), hideGridDarkElement);
    }

    public void hideGridDarkElement() => gridDarkenElement.Node.Active = false;

    public void hideGratzWords()
    {
        foreach (var word in Board.gratzWords) word.Active = false;
        stageClearParticle.Active = false;
    }

    public void ShowTransition(bool open)
    {
        cloudTransition.Node.Require<TimedDisable>().Init(CloudSeconds, false, 0, false, null);
        // Both ways get the same two seconds from TimedDisable. Closing plays at once, while
        // opening is queued with a delay of 1.1, which leaves about 0.9 seconds of them.
        if (open) cloudTransition.Queue(CloudsOpen, loop: false, CloudOpeningDelay);
        else cloudTransition.Play(CloudsClose, loop: false);
    }

    public void showSpeechBubble(string text, bool isLeft, float duration)
    {
        var bubble = BubbleTemplates.Interface.Create<SpeechBubblePopUp>(defaultCanvas);
        // The place is taken from the manager's own node, 200 units up, whichever side isLeft
        // names.
        bubble.Node.Position = Node.Position + Vector3.UnitY * SpeechBubbleLift;
        bubble.init(text, isLeft, duration);
    }

    public void showHHBubble(int state)
    {
        if (Settings.instance.features.AllowHedgehogBubbles) hhbubble.Show(state);
    }

    /// <summary>Lets a text rise from a point of the screen. There is one at a time: while one shows, that is returned.</summary>
    public Node showFloatingText(Vector2 position, string floatingText, Node? parent, float hideTimeInSeconds, float fontSize)
    {
        if (floatingTextInstance.IsAlive()) return floatingTextInstance;
        floatingTextInstance = HudEffects.FloatingText.Create(parent ?? overlayCanvas);
        floatingTextInstance.Position = position.WithZ();
        floatingTextInstance.Require<FloatingTextComponent>().init(floatingText, hideTimeInSeconds, fontSize);
        return floatingTextInstance;
    }

    float DrawCurtains(string clip, bool hideAfterAnim)
    {
        guiCurtains.Node.Active = true;
        guiCurtains.Play(clip);
        float length = guiCurtains.Length(clip);
        // Without this the node stays active after the clip, and guiCurtainsEnabled stays true
        // until hideGuiCurtains is called.
        if (hideAfterAnim) After(length, hideGuiCurtains);
        PlaySound(ResLoad.AudioEffectClips.Curtain_swish, noDelay: true);
        return length;
    }
}
