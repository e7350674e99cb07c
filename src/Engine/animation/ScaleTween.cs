namespace Quillamander.Engine;

/// <summary>Multiplies its node's scale by a curve, once or over and over. By default it is a small pulse.</summary>
public sealed class ScaleTween : Component
{
    static readonly Curve Pulse = new((0, 1), (0.2, 1.15, Ease.Out), (0.6, 1));

    Vector3? restingScale;
    float time;

    public Curve Curve { get; set; } = Pulse;

    public float Speed { get; set; } = 1;

    /// <summary>Switched off in mid-play, it lets the round finish.</summary>
    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Starts from the beginning of the curve.</summary>
    public void Play() => PlayAfter(0);

    public void PlayAfter(float delay) => (time, IsPlaying) = (-delay * Speed, true);

    /// <summary>Ends at once, at the scale that the node had before.</summary>
    public void Stop()
    {
        if (IsPlaying) Node.LocalScale = restingScale ?? Node.LocalScale;
        IsPlaying = false;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable && !IsPlaying) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnAnimate()
    {
        if (!IsPlaying) return;
        time += Speed * Time.Delta;
        if (time >= Curve.Length && Loop && Curve.Length > 0) time %= Curve.Length;
        IsPlaying = time < Curve.Length;
        restingScale ??= Node.LocalScale;
        Node.LocalScale = restingScale.Value * (time < 0 ? 1 : Curve.Evaluate(time));
    }
}
