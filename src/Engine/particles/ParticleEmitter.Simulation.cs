/*
 * Moves, emits and draws an emitter's particles. OnAnimate passes the frame's time to Step, which
 * ages and moves the living, drops the dead and then lets EmitDue call Spawn for the new ones;
 * Draw only reads the result. Living particles fill the first Count slots of the array, and
 * whatever lies beyond is stale. Begin resets the clock, the owed births and the last position
 * together, since EmitDue relies on all of them.
 */
namespace Quillamander.Engine;

// The birth, flight and drawing of particles.
public sealed partial class ParticleEmitter
{
    const float PrewarmStep = 0.1f;
    const float SwaysPerSecond = 0.6f;

    /// <summary>Spreads the seeds over many swings, so that particles of one picture do not sway together.</summary>
    const float SwayPhases = 17;

    Particle[] particles = [];
    float time;
    float owed;
    bool burstIsDue;
    /// <summary>
    /// Null from Begin until the first EmitDue, which tells OnAnimate that the emitter has only
    /// just started.
    /// </summary>
    Vector3? lastPosition;

    public int Count { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it is emitting or any of its particles is alive.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>Starts from the beginning; particles that are alive fly on.</summary>
    public void Play() => ForEachEmitter(Node, static emitter => emitter.Begin());

    /// <summary>Stops emitting; particles that are alive fly on.</summary>
    public void Stop() => ForEachEmitter(Node, static emitter => emitter.IsEmitting = false);

    public void Clear() => ForEachEmitter(Node, static emitter => emitter.Count = 0);

    /// <summary>Emits some particles now, whether or not it is playing.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn(Node.Position);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Begin();
    }

    protected override void OnDisable() => (Count, IsEmitting) = (0, false);

    protected override void OnAnimate()
    {
        if (!IsPlaying) return;
        // Needs an empty, freshly begun emitter, so that a restart does not rush living particles
        // ahead. The steps run through EmitDue, so they use up the delay as well.
        if (Prewarm && Loop && lastPosition == null && Count == 0)
        {
            for (float warmed = 0; warmed < Lifetime.Max; warmed += PrewarmStep) Step(PrewarmStep);
        }
        Step(Time.Delta);
    }

    /// <summary>
    /// The array is written in place, so two emitters must not share one.
    /// </summary>
    protected internal override void OnCopied() => (particles, Count, IsEmitting) = ([], 0, false);

    protected override void Draw(DrawList list)
    {
        var space = WorldSpace ? list.WorldToScreen : list.Transform;
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            float life = particle.Age / particle.Lifetime;
            // Four sprites and a factor of 0.6 give 2.4, so index 2. The Min catches a product
            // that rounds up to the length.
            var sprite = Sprites[Math.Min((int)((PlaysFrames ? life : particle.Seed) * Sprites.Length), Sprites.Length - 1)];
            // Scales the picture to the particle's width and keeps its proportions: 200 by 100 at
            // size 1 becomes 1 by 0.5.
            var size = sprite.Size * (particle.Size * (SizeOverLife?.Evaluate(life) ?? 1) / sprite.Size.X);
            if (size.X <= 0) continue;
            list.Transform = Placement(particle) * space;
            list.Draw(sprite, new Rect(-sprite.Pivot * size, size), Color * ColorOf(particle, life), Material);
        }
    }

    static void ForEachEmitter(Node node, Action<ParticleEmitter> action)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ParticleEmitter emitter) action(emitter);
        }
        for (int i = 0; i < node.Children.Count; i++)
        {
            // An inactive child is skipped with its whole branch.
            if (node.Children[i].Active) ForEachEmitter(node.Children[i], action);
        }
    }

    static Vector2 Heading(float degrees) =>
        new(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));

    void Begin() => (time, owed, burstIsDue, IsEmitting, lastPosition) = (-Delay, 0, true, true, null);

    void Step(float seconds)
    {
        // An exponential makes drag independent of the frame rate: two steps of 0.05 slow a
        // particle as much as one of 0.1.
        float keptSpeed = MathF.Exp(-Drag * seconds);
        int alive = 0;
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime) continue;
            particle.Velocity = (particle.Velocity - Vector2.UnitY * (Gravity * particle.Scale * seconds)) * keptSpeed;
            particle.Position += (particle.Velocity * seconds).WithZ();
            particle.Angle += particle.Spin * seconds;
            // Survivors move down over the dead in their old order. The write index never passes
            // the one being read, so nothing unread is lost.
            particles[alive++] = particle;
        }
        Count = alive;
        if (IsEmitting) EmitDue(seconds);
    }

    void EmitDue(float seconds)
    {
        Vector3 position = Node.Position, from = lastPosition ?? position;
        // Recorded during the delay too, so the first births do not spread over the way made while
        // waiting.
        lastPosition = position;
        time += seconds;
        if (time < 0) return;
        if (burstIsDue) Emit(Burst);
        burstIsDue = false;

        // Births are spread along the way that the node has come, so that a fast one leaves no gaps.
        owed += Rate * seconds;
        // The fraction is carried over: a rate of 10 over 0.25 seconds owes 2.5, so two are born
        // and 0.5 stays.
        int due = (int)owed;
        owed -= due;
        for (int i = 1; i <= due; i++) Spawn(Vector3.Lerp(from, position, i / (float)due));

        if (time < Duration) return;
        time = 0;
        // A loop bursts again on the next step; otherwise both flags drop and the living fly on.
        IsEmitting = burstIsDue = Loop;
    }

    void Spawn(Vector3 origin)
    {
        // Births beyond the limit are lost, not put off, as EmitDue has already taken them off
        // what is owed.
        if (Count >= MaxParticles) return;
        if (Count == particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(Count * 2, ExpectedCount)));
        var dice = World.Current.Shared<Dice>().Source;
        var heading = Heading(Direction.Pick(dice));
        var inArea = Area * new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f);
        var place = (heading * Radius.Pick(dice) + inArea).WithZ();
        var velocity = (heading * Speed.Pick(dice)).WithZ();
        // In world space the node's transform no longer reaches the particle when drawn, so its
        // scale is fixed here at birth.
        float scale = WorldSpace ? MathF.Abs(Node.WorldScale.Y) : 1;
        particles[Count++] = new Particle
        {
            Position = WorldSpace ? origin + Vector3.TransformNormal(place, Node.LocalToWorld) : place,
            Velocity = (WorldSpace ? Vector3.TransformNormal(velocity, Node.LocalToWorld) : velocity).XY(),
            Lifetime = MathF.Max(Lifetime.Pick(dice), float.Epsilon),
            Size = Size.Pick(dice) * scale,
            Angle = Angle.Pick(dice),
            Spin = Spin.Pick(dice),
            Scale = scale,
            Seed = dice.NextSingle(),
            Color = Palette.Length == 0 ? StartColor : StartColor * Palette[dice.Next(Palette.Length)],
        };
    }

    /// <summary>
    /// A first guess at the room needed: a burst of 10 and a rate of 20 over 2 seconds give 52.
    /// Spawn doubles the array if more are alive.
    /// </summary>
    int ExpectedCount => Burst + (int)(Rate * Lifetime.Max) + 2;

    Matrix4x4 Placement(in Particle particle)
    {
        float travel = FacesTravel ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0;
        float phase = particle.Age * SwaysPerSecond + particle.Seed * SwayPhases;
        // Added only for drawing and never to Position, so the swing does not build up from frame
        // to frame.
        float sway = Sway == 0 ? 0 : Sway * particle.Scale * MathF.Sin(phase * MathF.Tau);
        var placement = Matrix4x4.CreateRotationZ(float.DegreesToRadians(particle.Angle) + travel);
        placement.Translation = particle.Position + Vector3.UnitX * sway;
        return placement;
    }

    Color ColorOf(in Particle particle, float life)
    {
        var color = EndColor is { } end ? Color.Lerp(particle.Color, end, life) : particle.Color;
        return color.WithAlpha(color.A * (AlphaOverLife?.Evaluate(life) ?? 1));
    }

    /// <summary>Particles have a generator of their own, so that no effect can change the course of a seeded game.</summary>
    sealed class Dice
    {
        public Random Source { get; } = new(1);
    }
}
