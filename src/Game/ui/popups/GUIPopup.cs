namespace Quillamander.Game;

/// <summary>
/// The one window behind every dialog. Its kind decides its body; its buttons answer with a text, and the opener's callback
/// decides whether that closes it.
/// </summary>
public sealed partial class GUIPopup : Component
{
    /// <summary>Takes an answer and the window's node, and returns whether the window may close.</summary>
    public delegate bool PopupCallbackDelegate(string arg, Node? instance);

    /// <summary>Tells a window that one stacked on it has gone.</summary>
    public delegate void PopupDestroyed();

    /// <summary>A window that takes at least this long to close counts as open until it is gone.</summary>
    const float SlowClose = 0.05f;

    public WindowFrame frame = null!;
    public LocalizationUIElement headerText = null!, noteText = null!, questionText = null!;
    public Image popupImage = null!;
    public Node acceptButton = null!, cancelButton = null!, contentRect = null!;

    /// <summary>Where a window without an addon shows a scene above its note.</summary>
    public Node sceneRect = null!;
    public Node? popupAddon;

    /// <summary>Set before <see cref="init"/> for a window that has no dimmer and never counts as the open popup.</summary>
    public bool externallyManagedPopup;

    public POPUPTYPE myType;

    /// <summary>Whether this is the open popup itself, rather than a window stacked on it.</summary>
    public bool original;

    /// <summary>On a stacked window, the window itself; the open popup keeps none.</summary>
    public GUIPopup? createdPopup;

    /// <summary>On a stacked window, the window below it, to be told when this one goes.</summary>
    public PopupDestroyed? myDestroyListener;

    /// <summary>The seconds from an accepted answer until the window is gone.</summary>
    public float delayedCloseTime;

    PopupCallbackDelegate? myCallbackDelegate;
    Node? myDimmer;

    /// <summary>The dimmer behind the window, which stays where it was put when the window is raised above its neighbours.</summary>
    internal Node? Dimmer => myDimmer;
    LocalizationUIElement? updatableElement;

    /// <summary>Whether an answer has been accepted.</summary>
    public bool destroying { get; private set; }

    static GUIManager? Gui => GUIManager.instance;

    bool IsTheOpenPopup => original && !externallyManagedPopup;

    /// <summary>An empty window in the middle of its parent, to be filled by <see cref="init"/>.</summary>
    public static GUIPopup Create(Node? parent) => PopupTemplates.Window.Create<GUIPopup>(parent);

    public static void setButtonText(Node button, string text) => button.GetBelow<IText>(includeHidden: true)?.Text = text;

    /// <summary>The line under a ticket button that says how many the player has.</summary>
    public static string TicketsOwned(Gval.GLOBALTYPE ticket) =>
        Loc.Format(Loc.ID.ui_text_inventory_amount, PlayerController.instance.getTicketAmount(ticket));

    /// <summary>Fills a new window. What the texts, the picture and the number mean depends on the kind.</summary>
    public void init(
        POPUPTYPE type, PopupCallbackDelegate? callbackDelegate, string headerText = "", string noteText = "",
        Sprite? popupImage = null, string questionText = "", string acceptButtonText = "", string cancelButtonText = "",
        double customArg = 0, bool original = false, List<ItemClaimAddon.ItemToClaim>? itemsToClaim = null)
    {
        if (!externallyManagedPopup) AddDimmer(isDark: original || type == POPUPTYPE.CONNECTING_TO_SERVER);
        (this.original, myType, myCallbackDelegate) = (original, type, callbackDelegate);
        SetUp(new Request(headerText, noteText, popupImage, questionText, acceptButtonText, (int)customArg, itemsToClaim));

        // A window that has answered itself already would leave the flag set with nobody to clear it.
        if (destroying) return;
        Layout.Refresh(Node);
        AudioSystem.instance?.playEffectClip(ResLoad.AudioEffectClips.Window_up);

        if (externallyManagedPopup || type is POPUPTYPE.CONNECTING_TO_SERVER or POPUPTYPE.UPDATE_AVAILABLE) return;
        Gui?.popupActive = true;
        if (original) Gui?.anotherPopupCallEvent += anotherPopupCalled;
    }

    /// <summary>A press of a button: it turns the next card if one is left, and is an answer otherwise.</summary>
    public void Answer(string arg)
    {
        if (popupAddon?.Get<ItemClaimAddon>()?.showNextCard() != true) popupClick(arg, Node);
    }

    public void popupClick(string arg = "", Node? instance = null)
    {
        if (destroying || myCallbackDelegate?.Invoke(arg, instance) == false) return;
        destroying = true;
        Node.Destroy(delayedCloseTime);
        if (delayedCloseTime >= SlowClose)
        {
            // It still counts as open, but a click lands on what it uncovers.
            Node.NoHits();
            myDimmer?.NoHits();
            Node.Require<ClipPlayer>().Play(PopupClips.Disappear.Name);
            myDimmer?.Require<ClipPlayer>().Play(PopupClips.FadeOut.Name);
        }
        else if (IsTheOpenPopup)
        {
            Gui?.popupActive = false;
            ResumeTutorials();
        }
    }

    /// <summary>Stacks a window for a request that arrives while this one is open, unless it is of the same kind.</summary>
    public void anotherPopupCalled(
        POPUPTYPE type, PopupCallbackDelegate? callbackDelegate, string headerText, string noteText, Sprite? popupImage,
        string questionText, string acceptButtonText, string cancelButtonText, double customArg)
    {
        if (type == myType) return;
        var child = Create(Node.Parent);
        (child.createdPopup, child.myDestroyListener) = (child, createdPopupDestoyed);
        if (Gui is { } gui && Node.Parent == gui.overlayCanvas) gui.BringCountersToFront();
        child.init(type, callbackDelegate, headerText, noteText, popupImage,
            questionText, acceptButtonText, cancelButtonText, customArg);
    }

    public void createdPopupDestoyed() => createdPopup = null;

    /// <summary>Keeps a count of tickets up to date while the player buys more in a stacked window.</summary>
    public void registerUpdatableElement(LocalizationUIElement element)
    {
        if (updatableElement != null) return;
        updatableElement = element;
        Gui?.currencyUpdatedEvent += refreshUpdatableElement;
    }

    public void refreshUpdatableElement(Gval.GLOBALTYPE globalType, string currentAmount) =>
        updatableElement?.text = Loc.Format(Loc.ID.ui_text_inventory_amount, currentAmount);

    protected override void OnDestroy()
    {
        if (Gval.isApplicationClosing) return;
        myDimmer?.Destroy();
        if (IsTheOpenPopup) ShadeStackedWindows();
        if (Gui is not { } gui) return;
        gui.anotherPopupCallEvent -= anotherPopupCalled;
        gui.currencyUpdatedEvent -= refreshUpdatableElement;
        if (IsTheOpenPopup && delayedCloseTime >= SlowClose) gui.popupActive = false;
    }

    /// <summary>The open popup's dimmer is dark; a stacked window's is clear and keeps the clicks for its window.</summary>
    void AddDimmer(bool isDark)
    {
        myDimmer = PopupTemplates.Dimmer.Create(Node.Parent);
        myDimmer.SiblingIndex = Node.SiblingIndex;
        if (!isDark) myDimmer.Tinted(PopupTemplates.StackedDimmer);
    }

    /// <summary>
    /// A window stacked on this one lets the shade of this one's dimmer show through its own clear one; when this one goes
    /// first, the stacked window shades the game itself, or the game would lie there bright and take no click.
    /// </summary>
    void ShadeStackedWindows()
    {
        foreach (var stacked in Node.Parent?.Children.Select(child => child.Get<GUIPopup>()) ?? [])
        {
            if (stacked is { original: false, destroying: false, myDimmer: { } dimmer } && stacked.myDestroyListener?.Target == this)
                dimmer.Require<Image>().Color = PopupTemplates.DarkDimmer;
        }
    }

    void ResumeTutorials()
    {
        if (TutorialSystem.instance is not { } tutorials || PlayerController.instance is null) return;
        if (myType == POPUPTYPE.CONFIRM_QUIT || (myCallbackDelegate != null && Gui is not { mapActive: false })) return;
        if (!tutorials.checkUnfinishedTutorials()) tutorials.checkTutorialForThisLevel();
    }
}
