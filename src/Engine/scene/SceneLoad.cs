namespace Quillamander.Engine;

/// <summary>A scene change that has been asked for.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> rests until activation is allowed.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(Template scene, float progress) => (Scene, Progress) = (scene, progress);

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone => Progress >= 1;

    internal Template Scene { get; }
}
