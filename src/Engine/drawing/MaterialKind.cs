namespace Quillamander.Engine;

/// <summary>
/// What a material does to a picture. Every kind also obeys "_Color", "_FlashAmount", "_FlashPos" and "_Gloss".
/// </summary>
public enum MaterialKind
{
    Plain,
    Grey,

    /// <summary>Pulses toward white by the materials' clock, "_CustomTime".</summary>
    Flash,

    /// <summary>Adds light and never darkens.</summary>
    Additive,

    /// <summary>Shows the share "_fillAmount2" from the left.</summary>
    LinearFill,

    /// <summary>Hides the share "_fillAmount" from the right.</summary>
    RemainderFill,

    /// <summary>Shows the share "_fillAmount" from the bottom.</summary>
    RisingFill,

    /// <summary>Lights "_fillAmount" radians clockwise from the top, and leaves the rest dark and grey.</summary>
    RadialFill,

    /// <summary>Repeats the picture by the scale and offset of "_MainTex".</summary>
    Scrolling,

    /// <summary>A flat colour with soft holes, placed by the scales and offsets of "_TexCutout" and "_TexCutout2".</summary>
    Dim,

    /// <summary>Multiplies by "_Color1", "_Color2" and "_Color3" where "_MaskTex" is red, green and blue.</summary>
    TintMask,
}
