namespace Quillamander.Game;

/// <summary>Holds the hero's dust emitter above the ground, and sets it down while he runs or dances.</summary>
public sealed class Footfall : Component
{
    public const float Lifted = 1;

    public Animator Hero = null!;

    protected override void OnUpdate()
    {
        bool stamping = Hero.State(0) is { Name: "Run" } or { Tag: Cast.DanceTag };
        Node.LocalPosition = Vector3.UnitY * (stamping ? 0 : Lifted);
        Node.Rotation = Quaternion.Identity;
    }
}
