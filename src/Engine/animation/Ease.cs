namespace Quillamander.Engine;

/// <summary>The ways in which a value can travel from one key to the next.</summary>
public enum Ease
{
    /// <summary>Starts and ends at rest.</summary>
    Smooth,
    Linear,
    /// <summary>Starts at rest and arrives at full speed, like a fall.</summary>
    In,
    /// <summary>Starts at full speed and comes to rest, like a jump.</summary>
    Out,
    /// <summary>Overshoots a little and settles.</summary>
    Back,
    /// <summary>Winds up the wrong way before it leaves.</summary>
    Anticipate,
    Bounce,
    Elastic,
    /// <summary>Holds the old value and jumps on arrival.</summary>
    Step,
}
