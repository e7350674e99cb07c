namespace Quillamander.Engine;

/// <summary>
/// Blends tracks of clips, later ones over earlier ones, and puts back at rest whatever no clip drives any more.
/// </summary>
sealed class PoseMixer(Node root)
{
    readonly DialSet dials = new(root, skipMissing: true);
    readonly List<PoseTrack> tracks = [];
    readonly List<Dial> held = [];

    public PoseTrack this[int index]
    {
        get
        {
            while (tracks.Count <= index) tracks.Add(new PoseTrack());
            return tracks[index];
        }
    }

    public void Step(float seconds)
    {
        foreach (var dial in held) (dial.Mix.Sum, dial.Mix.IsDriven) = (dial.Mix.Resting, false);
        foreach (var track in tracks)
        {
            track.Advance(seconds);
            Blend(track.Previous, 1 - track.Weight);
            Blend(track.Current, track.Weight);
            foreach (var dial in held) (dial.Mix.Sum, dial.Mix.Pending) = (dial.Mix.Sum + dial.Mix.Pending, 0);
        }
        WriteDials();
        for (int i = 0; i < tracks.Count; i++) tracks[i].RaiseEvents(root);
    }

    /// <summary>Empties every track and restores the resting pose.</summary>
    public void Clear()
    {
        foreach (var track in tracks) track.Current = track.Previous = default;
        foreach (var dial in held) (dial.Mix.Sum, dial.Mix.IsDriven) = (dial.Mix.Resting, false);
        WriteDials();
    }

    void Blend(in Playhead playhead, float weight)
    {
        if (playhead.Clip is not { } clip) return;
        var bound = dials.Of(clip);
        for (int i = 0; i < bound.Length; i++)
        {
            if (bound[i] is not { } dial) continue;
            if (!dial.Mix.IsHeld) Hold(dial);
            float beneath = clip.IsAdditive ? dial.Neutral ?? dial.Mix.Sum : dial.Mix.Sum;
            dial.Mix.Pending += weight * (clip.Channels[i].Evaluate(playhead.Time) - beneath);
            dial.Mix.IsDriven = true;
        }
    }

    void Hold(Dial dial)
    {
        dial.Mix.Resting = dial.Mix.Sum = dial.Read();
        dial.Mix.IsHeld = true;
        held.Add(dial);
    }

    void WriteDials()
    {
        // A write may hide the node, which clears this mixer and shortens the list under the loop.
        for (int i = held.Count - 1; i >= 0; i = Math.Min(i, held.Count) - 1)
        {
            var dial = held[i];
            dial.Mix.IsHeld = dial.Mix.IsDriven;
            if (!dial.Mix.IsHeld) held.RemoveAt(i);
            if (dial.Mix.IsHeld || !dial.Shows(root)) dial.Write(dial.Mix.Sum);
        }
    }
}
