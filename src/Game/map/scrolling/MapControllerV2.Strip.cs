namespace Quillamander.Game;

// The strip: the pieces that are added at its ends, and where it is scrolled to.
public sealed partial class MapControllerV2
{
    /// <summary>How far below the top of the view a target is brought.</summary>
    const float ReferenceHeight = 1366;

    const float GlideSpeed = 2500;

    /// <summary>The screen height above which the upper hint shows.</summary>
    const float HintCeiling = 1080;

    /// <summary>The loaded pieces, the highest tour first.</summary>
    public readonly List<MapPiece> items = [];

    /// <summary>One for each tour.</summary>
    public Template[] pieceTemplates = [];

    public ScrollView scrollRect = null!;
    public Node scrollUp = null!, scrollDown = null!;

    /// <summary>Adds no more pieces above one whose chest is still closed.</summary>
    public bool limitToNextChest = true;

    /// <summary>A piece is being added.</summary>
    public bool loading;

    public bool backgroundDone;
    public bool canGoForward = true, canGoBackwards = true;

    Routine? glide;

    public int currentHighestItem => items[0].tour;
    public int currentLowestItem => items[^1].tour;

    /// <summary>0 at the bottom of the strip and 1 at its top.</summary>
    float BarValue => scrollRect.Position;

    public void OnScroll(float pos)
    {
        if (loading || !initReady) return;
        if (BarValue < 0.02f && canGoBackwards) Run(AddPieceBelow());
        else if (BarValue > 0.98f && canGoForward) Run(AddPieceAbove());

        float y = playerPointer.Node.Position.Y;
        if (y is not (HintCeiling or 0)) (scrollUp.Active, scrollDown.Active) = (y > HintCeiling, y < 0);
    }

    /// <summary>Jumps to where a target is in view.</summary>
    public void setMapToTarget(Node? targetTrans)
    {
        if (targetTrans.IsAlive()) ScrollTo(OffsetOf(targetTrans));
    }

    /// <summary>Scrolls smoothly until the pointer is in view.</summary>
    public void moveMapToPointer()
    {
        Stop(glide);
        glide = Run(GlideToPointer());
    }

    float OffsetOf(Node target) => -content.ToLocal(target.Position).Y - ReferenceHeight;

    void ScrollTo(float offset) => content.Rect.AnchoredPosition = new Vector2(0, Math.Clamp(offset, 0, scrollRect.Range));

    IEnumerator<Wait> GlideToPointer()
    {
        // The goal is taken anew at each step, since a piece that is added on the way moves it.
        while (true)
        {
            float goal = Math.Clamp(OffsetOf(playerPointer.Node), 0, scrollRect.Range), offset = content.Rect.AnchoredPosition.Y;
            if (MathF.Abs(goal - offset) <= 5) yield break;
            ScrollTo(Maths.MoveTowards(offset, goal, GlideSpeed * Time.Delta));
            yield return Wait.FixedStep;
        }
    }

    bool HasPiece(int tour) => tour >= 0 && tour < pieceTemplates.Length;

    void AddFirstPieces()
    {
        for (int tour = currentTour - 1; tour <= currentTour + 1; tour++)
        {
            if (HasPiece(tour)) AddPiece(tour);
        }
        (canGoBackwards, canGoForward) = (HasPiece(currentTour - 1), HasPiece(currentTour + 1));
        backgroundDone = true;
    }

    MapPiece AddPiece(int tour)
    {
        var piece = pieceTemplates[tour].Create<MapPiece>(content);
        piece.tour = tour;
        bool isOnTop = items.Count == 0 || tour > currentHighestItem;
        items.Insert(isOnTop ? 0 : items.Count, piece);

        content.Rect.Height = items.Count * MapPiece.Height;
        foreach (var (index, item) in items.Index())
        {
            item.Node.SiblingIndex = index;
            item.Node.Rect.AnchoredPosition = new Vector2(0, -index * MapPiece.Height);
        }
        if (isOnTop) playerPointer.Shift(-Vector3.UnitY * MapPiece.Height);
        return piece;
    }

    void InitButtons(List<LevelButton> buttons, bool stopsAtChest)
    {
        buttons.ForEach(button => button.Init());
        if (stopsAtChest && limitToNextChest && buttons.Exists(button => button.starLevel)) canGoForward = false;
    }

    IEnumerator<Wait> AddPieceAbove()
    {
        loading = true;
        canGoForward = HasPiece(currentHighestItem + 1);
        if (canGoForward)
        {
            var piece = AddPiece(currentHighestItem + 1);
            yield return Wait.FixedStep;
            scrollRect.Position = items.Count / (items.Count - 1f);
            InitButtons(piece.Node.GetAllBelow<LevelButton>(), stopsAtChest: true);
        }
        yield return Wait.Seconds(0.5f);
        loading = false;
    }

    IEnumerator<Wait> AddPieceBelow()
    {
        loading = true;
        canGoBackwards = HasPiece(currentLowestItem - 1);
        if (canGoBackwards)
        {
            var piece = AddPiece(currentLowestItem - 1);
            yield return Wait.Seconds(0.1f);
            InitButtons(piece.Node.GetAllBelow<LevelButton>(), stopsAtChest: false);
        }
        yield return Wait.Seconds(0.5f);
        loading = false;
    }
}
