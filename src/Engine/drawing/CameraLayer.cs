namespace Quillamander.Engine;

/// <summary>Shows its node and everything below it to the cameras that see this layer. Nodes under none are on layer 0.</summary>
public sealed class CameraLayer : Component
{
    public int Number { get; set; }
}
