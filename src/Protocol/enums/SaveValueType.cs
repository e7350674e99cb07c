namespace Quillamander.Protocol;

/// <summary>Which part of the profile a save change writes; None marks an empty slot.</summary>
public enum SaveValueType : sbyte
{
    None = 0,
    Int = 1,
    Long = 2,
    Float = 3,
    Double = 4,
    TaskProgress = 5,
}
