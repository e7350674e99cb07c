namespace Quillamander.Game;

/// <summary>The open chest that takes in what an ascension costs.</summary>
public sealed class AscendChest : Component
{
    public ClipPlayer clips = null!;
    public Rig figure = null!;

    /// <summary>The points that the flying icons aim at.</summary>
    public Node markReceiver = null!, coinReceiver = null!, upgradeReceiver = null!;

    /// <summary>The medal that counts the check marks. Only the scrolling map shows it.</summary>
    public Node markMedal = null!;

    public LocalizationUIElement marksLeft = null!;
}
