/*
 * Filters one sample per call of Next, which carries bandState and lowState over to the following
 * call, so each signal needs a filter of its own; Tune changes only slope and can come between
 * samples.
 */
namespace Quillamander.Engine;

/// <summary>A resonant two-pole filter that stays stable while its frequency moves.</summary>
struct Filter(Tone.Pass pass, float resonance)
{
    const float HighestShare = 0.45f;

    readonly float damping = 1 / resonance;
    float slope, bandState, lowState;

    /// <summary>
    /// Capped at 0.45, as the tangent grows without bound towards a share of 0.5.
    /// </summary>
    public void Tune(float hertz) => slope = MathF.Tan(MathF.PI * Math.Min(hertz / Mixer.SampleRate, HighestShare));

    public float Next(float input)
    {
        if (pass == Tone.Pass.All) return input;
        float band = (bandState + slope * (input - lowState)) / (1 + slope * (slope + damping));
        float low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return pass switch { Tone.Pass.Low => low, Tone.Pass.Band => band * damping, _ => input - damping * band - low };
    }
}
