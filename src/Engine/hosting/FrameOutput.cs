namespace Quillamander.Engine;

/// <summary>What a host that draws tells the game about its frames. A host that does not draw leaves it silent.</summary>
public sealed class FrameOutput
{
    /// <summary>A frame has been drawn, and took so long.</summary>
    public event Action<TimeSpan>? Drawn;

    public static FrameOutput Current => World.Current.Shared<FrameOutput>();

    /// <summary>Draws the world off the screen at a height in pixels and gives it as a PNG file; none if it cannot.</summary>
    public Func<int, byte[]?>? Photograph { get; set; }

    public void Report(TimeSpan drawing) => Drawn?.Invoke(drawing);
}
