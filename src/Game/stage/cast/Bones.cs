namespace Quillamander.Game;

/// <summary>The groups of the cast's pictures. Left and right are the viewer's; a figure has only those that it needs.</summary>
public static class Bones
{
    /// <summary>Everything but the shadow; it turns about the point between the feet.</summary>
    public const string Figure = "figure";

    public const string Shadow = "shadow", Body = "body", Head = "head", Tail = "tail", Wings = "wings";
    public const string LeftArm = "armL", RightArm = "armR", LeftLeg = "legL", RightLeg = "legR";

    /// <summary>Whatever flops about on a head: quills, ears, antennae, a hat.</summary>
    public const string Crest = "crest";

    public const string Eyes = "eyes", ShutEyes = "eyesShut", Mouth = "mouth", OpenMouth = "mouthOpen";

    /// <summary>Malvo's alone.</summary>
    public const string SadMouth = "mouthSad", Lids = "lids", Sweat = "sweat";

    /// <summary>A hedgehog rolled up.</summary>
    public const string Ball = "ball";
}
