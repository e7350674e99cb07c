namespace Quillamander.Engine;

/// <summary>One part of a <see cref="Rig"/>, which draws it; clips move its node and fade its colour.</summary>
public sealed class Bone : Visual
{
    /// <summary>None for a joint that only carries others.</summary>
    public Sprite? Sprite { get; set; }
}
