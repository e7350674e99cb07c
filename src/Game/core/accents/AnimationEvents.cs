namespace Quillamander.Game;

/// <summary>Answers the events of the stage's animations: it bounces the backdrop and plays bursts of particles.</summary>
public class AnimationEvents : Manager<AnimationEvents>
{
    const float ShakeSeconds = 0.3f, StompSeconds = 1;

    /// <summary>The backdrop's offset to the lower left, over seconds.</summary>
    public Curve StompCurve = null!;
    public Node background = null!;
    public ParticleEmitter?[] particles = [];

    public void ScreenShake() => Run(Bounce(ShakeSeconds));

    public void Stomp()
    {
        Run(Bounce(StompSeconds));
        PlayParticle(0);
    }

    public void PlayParticle(int particle) => particles.ElementAtOrDefault(particle)?.Play();

    public void Map_Click() => Node.Require<Rig>().Play("active", false, 0);

    IEnumerator<Wait> Bounce(float seconds)
    {
        var bgOrigPos = RenderCamera.instance.getPos();
        for (float elapsed = 0; elapsed < seconds;)
        {
            yield return Wait.FixedStep;
            elapsed += Time.Delta;
            background.LocalPosition = bgOrigPos - new Vector2(StompCurve.Evaluate(elapsed)).WithZ();
        }
        background.LocalPosition = bgOrigPos;
    }
}
