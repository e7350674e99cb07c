namespace Quillamander.Game;

/// <summary>The places in the game scene to which each area adds its objects.</summary>
public sealed class GameLayers
{
    /// <summary>Above whatever flies off the board.</summary>
    public const int WindowDepth = 10;

    /// <summary>Above the map's canvas as well as the default one.</summary>
    public const int OverlayDepth = 100;

    public GameLayers(Node scene)
    {
        Scene = scene;
        DefaultCanvas = scene.Child("DefaultCanvas");
        DefaultCanvas.Add<Canvas>().CoverScreen();
        WindowCanvas = DefaultCanvas.Canvas("WindowCanvas", WindowDepth);
        OverlayCanvas = WindowCanvas.Canvas("OverlayCanvas", OverlayDepth);
    }

    /// <summary>The root, for managers and for things in the world.</summary>
    public Node Scene { get; }

    /// <summary>The interface over the stage and the board.</summary>
    public Node DefaultCanvas { get; }

    /// <summary>Where the map, the panels and the popups open, each above those before it.</summary>
    public Node WindowCanvas { get; }

    /// <summary>The currency counters, flying coins and tutorials: it draws and takes clicks above all.</summary>
    public Node OverlayCanvas { get; }

    /// <summary>Moves the interface to the end of the tree, so that it wakes after the managers that it shows.</summary>
    internal void Finish()
    {
        DefaultCanvas.MakeLastSibling();
        WindowCanvas.MakeLastSibling();
        OverlayCanvas.MakeLastSibling();
    }
}
