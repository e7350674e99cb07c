using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>What tutorials, guides and badges put on the screen: a narrative, a tip, a finger or a highlight.</summary>
public sealed partial class TutorialElement : Component
{
    const float TipMargin = 100, TipHeight = 300;

    /// <summary>The narrative's picture. Its parent, the frame, is hidden until there is one.</summary>
    public Image? tutoImage;

    /// <summary>The two speakers; a narrative starts with both hidden.</summary>
    public Node narrativeElemGulper = null!, narrativeElemHedgehogs = null!;

    public LocalizationUIElement tutoText = null!;
    public LocalizationUIElement? continueText;

    /// <summary>A sheet over the whole screen, off at first, whose command says that the text has been read.</summary>
    public Image? eventBlockImage;

    public TUTORIAL_ELEMENT myElementType { get; private set; }

    static GUIManager Gui => GUIManager.instance;

    Rig narrativeAnim => narrativeElemHedgehogs.Require<Rig>();

    /// <summary>Sets a new widget up.</summary>
    /// <param name="dimTarget">The part of the interface that is meant, or for the moving pointer a piece on the board.</param>
    /// <param name="extraSize">How much larger than its target a highlight is, as a share of the target's size.</param>
    public void init(TUTORIAL_ELEMENT elem, Sprite? sprite, string text, OBJECT_ALIGNMENT alignment, bool dim = false,
        Node? dimTarget = null, Vector2 extraSize = default)
    {
        myElementType = elem;
        switch (elem)
        {
            case TUTORIAL_ELEMENT.NARRATIVE: setNarrative(sprite, text, alignment); break;
            case TUTORIAL_ELEMENT.TIP: setTip(text); break;
            case TUTORIAL_ELEMENT.TIPv2: setTipV2(text, alignment); break;
            case TUTORIAL_ELEMENT.POINT_TO_CLICK or TUTORIAL_ELEMENT.POINT_ONLY: Mark(dimTarget, dim, Vector2.Zero); break;
            case TUTORIAL_ELEMENT.HIGHLIGHT_ONLY when dimTarget != null: Mark(dimTarget, dim, extraSize); break;
            case TUTORIAL_ELEMENT.MOVING_POINTER when dimTarget != null:
                setMovingPointer(Node.Position.XY(), GridCamera.instance.ToScreen(dimTarget.Position with { Z = 0 }));
                break;
            case TUTORIAL_ELEMENT.MOVING_POINTER: Node.Active = false; break;
        }
    }

    /// <summary>Switches the click catcher on if it sends this command.</summary>
    public bool tryEnableEventBlockImage(Loc.ID eventToBlock)
    {
        if (eventBlockImage?.Node.Get<MouseDownMethodCall>()?.arg2 != eventToBlock) return false;
        forceEnableBlockImage();
        return true;
    }

    public void forceEnableBlockImage() => eventBlockImage?.Enabled = true;

    /// <summary>
    /// Hands a click that the catcher took in the line's first second on to the control under it: it was aimed at what lay
    /// there before the line came, so that neither the line nor the click is lost.
    /// </summary>
    public void PassClickOn()
    {
        if (eventBlockImage is not { Enabled: true } catcher) return;
        catcher.Enabled = false;
        var under = Pointer.HitTest(Input.Pointer);
        catcher.Enabled = true;
        if (under?.GetAbove<MouseDownMethodCall>() is not { IsLive: true } control) return;
        control.tryMethodInvoke();
        control.playButtonAnimAndSound();
    }

    public void showContinueText() => continueText?.Node.Active = true;

    public void hedgehogsReady()
    {
        ShowBubble();
        narrativeAnim.Play("idleswing120", loop: true, track: 1);
    }

    void setNarrative(Sprite? sprite, string text, OBJECT_ALIGNMENT alignment)
    {
        if (sprite != null && tutoImage != null) (tutoImage.Sprite, tutoImage.Node.Parent!.Active) = (sprite, true);
        if (alignment == OBJECT_ALIGNMENT.TOP)
        {
            narrativeElemHedgehogs.Active = true;
            After(narrativeAnim.Play("appear", loop: false).Duration(0), hedgehogsReady);
        }
        else
        {
            narrativeElemGulper.Active = true;
            ShowBubble();
        }
        tutoText.text = text;
    }

    void ShowBubble() => tutoText.Node.Parent!.Active = true;

    /// <summary>Stands over the bottom bar, with the board raised out of its way.</summary>
    void setTip(string text)
    {
        var camera = GridCamera.instance;
        bool wasRaised = camera.currentAlignment == OBJECT_ALIGNMENT.TOP;
        camera.moveGamefield(OBJECT_ALIGNMENT.TOP);

        Node.SetParent(Gui.overlayCanvas);
        float height = Gui.botPanel.LocalPosition.Y + 2 * Gui.botPanel.Rect.Height;
        Node.Place(Align.Center, 0, height, Gui.defaultCanvas.Rect.Width - TipMargin, TipHeight);
        tutoText.text = text;

        var board = LevelManager.Instance;
        if (!wasRaised) board.AnimateField(camera.gameFieldCenteredPos with { Y = board.GameField.LocalPosition.Y });
    }

    void setTipV2(string text, OBJECT_ALIGNMENT alignment)
    {
        if (Gui.mapActive && TutorialSystem.instance?.getNeededEventForTutorialPhase() == Loc.ID.event_tutorial_tip_click)
            (narrativeElemGulper.Active, narrativeElemHedgehogs.Active) = (false, true);

        var card = Node.Children[0];
        float edge = Node.Rect.Height / 2, height = card.Rect.Height;
        if (alignment == OBJECT_ALIGNMENT.BOTTOM) card.LocalPosition = Vector3.UnitY * (height - edge);
        if (alignment == OBJECT_ALIGNMENT.TOP) card.LocalPosition = Vector3.UnitY * (edge - height / 1.5f);
        tutoText.text = text;
        Node.SetParent(Gui.overlayCanvas, keepWorld: true);
    }
}
