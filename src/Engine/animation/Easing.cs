namespace Quillamander.Engine;

/// <summary>The shapes behind <see cref="Ease"/>.</summary>
public static class Easing
{
    const float Overshoot = 1.7f;

    /// <summary>The share of the way covered after the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        return ease switch
        {
            Ease.Smooth => t * t * (3 - 2 * t),
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.Back => 1 - WindUp(1 - t),
            Ease.Anticipate => WindUp(t),
            Ease.Bounce => Bounce(t),
            Ease.Elastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
            Ease.Step => 0,
            _ => t,
        };
    }

    static float WindUp(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    /// <summary>A fall and then three hops, each half as long and a quarter as high as the one before.</summary>
    static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (centre, reach) = x switch { < 1 => (0f, 1f), < 2 => (1.5f, 0.5f), < 2.5f => (2.25f, 0.25f), _ => (2.625f, 0.125f) };
        return 1 - reach * reach + (x - centre) * (x - centre);
    }
}
