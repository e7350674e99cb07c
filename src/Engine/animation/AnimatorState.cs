/*
 * Names a state after its clip, so transitions find it by that name.
 */
namespace Quillamander.Engine;

/// <summary>A state of a <see cref="StateGraph"/>.</summary>
public sealed class AnimatorState(Clip clip, string tag)
{
    public string Name => clip.Name;

    public string Tag => tag;

    public float Length => clip.Length;

    internal Clip Clip => clip;

    /// <summary>
    /// Tried in order, after the layer's own exits.
    /// </summary>
    internal List<Transition> Exits { get; } = [];
}
