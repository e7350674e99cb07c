/*
 * Fills a bare scene with a camera and a crowd of sprites, then times it twice: steps alone, then
 * whole frames in the window. Populate runs once, after the window and host are made, and both
 * measurements use its nodes. Each sprite has a Wanderer that moves it at every update, and some
 * of these also run Doze, which wakes and waits again without end.
 */
namespace Quillamander.Dev;

/// <summary>The engine alone: a thousand moving sprites of many pictures, and two hundred waiting routines.</summary>
sealed class CrowdBenchmark : Benchmark
{
    const int Sprites = 1000;
    const int Routines = 200;
    const int Pictures = 60;
    const int Frames = 400;
    const float SpriteSide = 0.55f;

    public override void Measure(Figures figures)
    {
        using var window = new BenchWindow();
        using var host = new HeadlessHost();
        Populate();

        var steps = Samples.Take(10 * Frames, () => host.Step())[0];
        var (frames, floor) = window.MeasureFrames(Frames, () => host.Step());
        figures.Add("crowd_step_ms", steps.MedianMs, goal: 0.5);
        figures.Add("crowd_step_alloc_bytes", steps.MeanBytes, goal: 0);
        figures.Add("crowd_draw_calls", window.Renderer.DrawCalls, goal: 20);
        figures.Add("crowd_frame_ms", frames.MedianMs);
        figures.Add("crowd_frame_alloc_bytes", frames.MeanBytes);
        figures.Add("floor_frame_ms", floor.MedianMs);
    }

    static void Populate()
    {
        new Node("Camera").Add(new Camera { Orthographic = true, ClearColor = Color.Hex("#59B8F0") });
        var pictures = Sprite.AllNames.Where(name => name.StartsWith("board/")).Take(Pictures).Select(Sprite.Named).ToList();
        for (int i = 0; i < Sprites; i++)
        {
            var sprite = Rng.Pick(pictures);
            // Fits the longer side to SpriteSide and keeps the proportions: a picture of 2 by 1
            // gets 0.275 and shows as 0.55 by 0.275.
            float scale = SpriteSide / MathF.Max(sprite.Bounds.Width, sprite.Bounds.Height);
            var node = new Node("Sprite") { LocalScale = new Vector3(scale) };
            node.Add(new SpriteView { Sprite = sprite, Order = i % 5 });
            var wanderer = node.Add<Wanderer>();
            if (i < Routines) wanderer.Run(Doze());
        }
    }

    static IEnumerator<Wait> Doze()
    {
        while (true) yield return Wait.Seconds(Rng.Range(0.5f, 2f));
    }

    sealed class Wanderer : Component
    {
        readonly Vector2 home = new(Rng.Range(-2.4f, 2.4f), Rng.Range(-4.6f, 4.6f));
        float phase = Rng.Range(0, MathF.Tau);

        protected override void OnUpdate()
        {
            // Wrapping at a full turn keeps the phase small, so that a float still resolves the
            // small step added to it.
            phase = (phase + Time.Delta) % MathF.Tau;
            var (sin, cos) = MathF.SinCos(phase);
            Node.LocalPosition = (home + new Vector2(cos, sin) / 3).WithZ();
        }
    }
}
