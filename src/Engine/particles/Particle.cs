namespace Quillamander.Engine;

/// <summary>One living particle of a <see cref="ParticleEmitter"/>.</summary>
struct Particle
{
    public Vector3 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;

    /// <summary>The emitter's scale at birth, for a particle that has left its space.</summary>
    public float Scale;

    /// <summary>A number from 0 to 1 that picks its sprite and the phase of its sway.</summary>
    public float Seed;
    public Color Color;
}
