namespace Quillamander.Engine;

/// <summary>
/// Emits and draws particles. Lengths are in the node's own units, so world units in the world and canvas units in the
/// interface. Playing, stopping and clearing reach the emitters below it too.
/// </summary>
public sealed partial class ParticleEmitter : WorldView
{
    static readonly Curve FadeOut = new((0.6, 1), (1, 0));

    public ParticleEmitter() => IsLit = false;

    /// <summary>The one picture of all particles.</summary>
    public Sprite Sprite { get => Sprites[0]; set => Sprites = [value]; }

    /// <summary>Each particle picks one of these, or with <see cref="PlaysFrames"/> runs through them all in its life.</summary>
    public Sprite[] Sprites { get; set; } = [Sprite.White];

    public bool PlaysFrames { get; set; }

    /// <summary>The seconds from <see cref="Play"/> until it stops emitting, or bursts again if it loops.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether a loop starts as if it had been running for a lifetime.</summary>
    public bool Prewarm { get; set; }

    /// <summary>The seconds between <see cref="Play"/> and the first particle.</summary>
    public float Delay { get; set; }

    /// <summary>The particles emitted at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>The particles emitted each second.</summary>
    public float Rate { get; set; }

    public int MaxParticles { get; set; } = 256;

    /// <summary>Particles are born in a box of this size around the node.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far along its direction a particle is born: one number for a ring, from 0 for a disc.</summary>
    public Interval Radius { get; set; }

    /// <summary>Degrees anticlockwise from the right; 90 is up.</summary>
    public Interval Direction { get; set; } = (0, 360);

    public Interval Speed { get; set; }

    public Interval Lifetime { get; set; } = 1;

    /// <summary>The width of a particle; its height follows from its picture.</summary>
    public Interval Size { get; set; } = 1;

    public Interval Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Interval Spin { get; set; }

    /// <summary>Turns each particle so that its right side leads.</summary>
    public bool FacesTravel { get; set; }

    /// <summary>The downward pull; a negative one lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly particles lose their speed; at 1 about two thirds of it are gone in a second.</summary>
    public float Drag { get; set; }

    /// <summary>How far particles drift from side to side, as petals and notes do.</summary>
    public float Sway { get; set; }

    /// <summary>The colour of particles born from now on.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle picks one of these to multiply <see cref="StartColor"/> by.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>The colour that particles turn into by the end of their lives.</summary>
    public Color? EndColor { get; set; }

    /// <summary>A factor over a life that runs from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>A factor over a life that runs from 0 to 1; by default they fade towards its end.</summary>
    public Curve? AlphaOverLife { get; set; } = FadeOut;

    /// <summary>Leaves particles behind where they were born instead of carrying them along with the node.</summary>
    public bool WorldSpace { get; set; }
}
