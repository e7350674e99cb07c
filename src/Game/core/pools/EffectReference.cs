namespace Quillamander.Game;

/// <summary>Recolours the particle systems of an effect at once.</summary>
public sealed class EffectReference : Component
{
    public ParticleEmitter[] particleSystems = [];

    public void ChangeColor(Color color)
    {
        foreach (var system in particleSystems) system.StartColor = color;
    }
}
