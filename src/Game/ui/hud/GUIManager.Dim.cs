namespace Quillamander.Game;

// The shade that a tutorial lays over everything but one or two holes. Holes are given in fractions of the screen.
public sealed partial class GUIManager
{
    /// <summary>The share of a cut-out's picture that is clear.</summary>
    const float ClearShare = 0.8f;
    const float SmallestHole = 0.01f;
    const float HoleHeadroom = 0.1f;
    const float HintRetry = 0.5f;

    static readonly Color DimColor = Color.FromBytes(0, 0, 0, 219);

    public Node? dimObject { get => field.IfAlive(); private set; }

    /// <summary>The finger that shows the move to make.</summary>
    public Node? dimTipObject { get => field.IfAlive(); private set; }

    /// <summary>Shows the shade with holes by their centres and sizes. A lone hole joins a shade that has room for it.</summary>
    public void applyDim(
        float x, float y, float width, float height, float x2 = 0, float y2 = 0, float width2 = 0, float height2 = 0)
    {
        if (width2 < SmallestHole && dimObject?.Require<Image>().Material is { } shown
            && shown.GetTextureScale(Material.Cutout2).X < SmallestHole)
        {
            Cut(shown, Material.Cutout2, new(x, y), new(width, height));
            return;
        }
        clearDim();
        var material = Config.dimMaterial.Copy();
        Cut(material, Material.Cutout, new(x, y), new(width, height));
        Cut(material, Material.Cutout2, new(x2, y2), new(width2, height2));

        var below = overlayCanvas.Children[^1];
        dimObject = overlayCanvas.Box("dim").Add(new Image { Color = DimColor, Material = material, BlocksPointer = false }).Node;
        if (below.Get<TutorialElement>() != null) below.MakeLastSibling();
    }

    /// <summary>Cuts holes over one or two parts of the interface, larger than they are by a share of their size.</summary>
    public void applyDimToCanvasObject(Node rt, Node? rt2, Vector2 extraSize)
    {
        var growth = Vector2.One + extraSize + new Vector2(0, HoleHeadroom);
        Shade(rt.Rect.World, rt2?.Rect.World ?? default, growth);
    }

    public void clearDim()
    {
        if (dimObject == null) return;
        dimObject.Destroy();
        dimTipObject?.Destroy();
        dimObject = dimTipObject = null;
    }

    /// <summary>Lights the hinted move and slides a finger along it, as soon as there is a hint.</summary>
    public void createDimForGridTutorial()
    {
        var pieces = AI.Instance.tipBlocks;
        if (pieces.Count == 0)
        {
            if (EventHandler.instance is { tutorialActive: true, eventToWait: Loc.ID.event_match_done_by_player })
                After(HintRetry, createDimForGridTutorial);
            return;
        }
        var bounds = pieces.Select(piece => piece.sprRenderer.Bounds).ToList();
        var least = GridCamera.instance.ToScreen(bounds.Select(box => box.Min).Aggregate(Vector2.Min).WithZ());
        var most = GridCamera.instance.ToScreen(bounds.Select(box => box.Max).Aggregate(Vector2.Max).WithZ());
        Shade(Rect.Between(least, most), default, Vector2.One);

        if (AI.Instance.itemToMove is { } mover && SwapPartner(mover.square, AI.Instance.vDirection)?.item is { } partner)
            SlideFinger(mover, partner);
    }

    static void Cut(Material material, string slot, Vector2 centre, Vector2 size)
    {
        bool isHole = size is { X: not 0, Y: not 0 };
        var scale = isHole ? new Vector2(ClearShare) / size : default;
        material.SetTextureScale(slot, scale);
        material.SetTextureOffset(slot, isHole ? new Vector2(0.5f) - scale * centre : default);
    }

    /// <summary>A swipe points away from the cell that it swaps with.</summary>
    static Square? SwapPartner(Square square, Vector3 swipe) => swipe switch
    {
        { Y: > 0 } => square.GetNeighborBottom(false),
        { Y: < 0 } => square.GetNeighborTop(false),
        { X: > 0 } => square.GetNeighborLeft(false),
        { X: < 0 } => square.GetNeighborRight(false),
        _ => null,
    };

    void Shade(Rect hole, Rect second, Vector2 growth)
    {
        var (at, size) = (hole.Center / Screen.Size, hole.Size / Screen.Size * growth);
        var (at2, size2) = (second.Center / Screen.Size, second.Size / Screen.Size * growth);
        applyDim(at.X, at.Y, size.X, size.Y, at2.X, at2.Y, size2.X, size2.Y);
    }

    void SlideFinger(Item from, Item to)
    {
        dimTipObject?.Destroy();
        dimTipObject = TutorialTemplates.PointOnly.Create(overlayCanvas);
        dimTipObject.Position = GridCamera.instance.ToScreen(from.Node.Position).WithZ();
        dimTipObject.Require<TutorialElement>()
            .init(Gval.TUTORIAL_ELEMENT.MOVING_POINTER, null, "", Gval.OBJECT_ALIGNMENT.IGNORE, false, to.Node, default);
    }
}
