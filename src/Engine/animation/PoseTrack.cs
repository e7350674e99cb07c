namespace Quillamander.Engine;

/// <summary>One layer of a <see cref="PoseMixer"/>: a playing clip, and the one before it while that fades out.</summary>
sealed class PoseTrack
{
    public Playhead Current;
    public Playhead Previous;

    float fadeLength;
    Passage passage;
    Clip? passed;

    /// <summary>How far the current clip has taken over, from 0 to 1.</summary>
    public float Weight => fadeLength > 0 ? Ease.Smooth.At(Current.Elapsed / fadeLength) : 1;

    public void Play(Clip clip, bool loops, float fade)
    {
        // A clip that has barely begun to show is dropped in favour of the one that still dominates the pose.
        if (Weight >= 0.5f || Previous.Clip == null) Previous = Current;
        Current = new Playhead(clip, loops);
        fadeLength = Previous.Clip == null ? 0 : fade;
    }

    public void Advance(float seconds)
    {
        passed = Current.Clip;
        passage = Current.Advance(seconds);
        if (Weight < 1) Previous.Advance(seconds);
        else Previous = default;
    }

    public void RaiseEvents(Node player) => passed?.RaiseEvents(passage, player);
}
