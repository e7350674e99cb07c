namespace Quillamander.Game;

/// <summary>
/// Who has the word. The opponents, the hedgehogs, Gulper on the board and the coach's narratives and tips speak one at a
/// time: a character's line is left out while another voice speaks, and ends at once when the coach begins.
/// </summary>
public static class Voices
{
    /// <summary>An opponent's line or the hedgehogs' is on the screen.</summary>
    public static bool CharacterSpeaks => OpponentSpeaks || HedgehogsSpeak;

    /// <summary>Gulper is on the board, or on his way with pieces to hand back, or a narrative or a tip is on the screen.</summary>
    public static bool CoachSpeaks => LevelManager.Instance.IfAlive()?.isGulperBusy == true || NarrativeSpeaks;

    /// <summary>A narrative or a tip of a tutorial or a guide is on the screen; Gulper on the board then does his work silently.</summary>
    public static bool NarrativeSpeaks =>
        TutorialSystem.instance?.isSpeaking == true || GuideSystem.instance.IfAlive()?.guideShown == true;

    public static bool OpponentSpeaks => Gui?.speechbubble.IfAlive() is { IsShown: true };

    public static bool HedgehogsSpeak => Gui?.hhbubble.IfAlive()?.Node.IsShown == true;

    static GUIManager? Gui => GUIManager.instance.IfAlive();

    /// <summary>Cuts the characters short, for the coach who begins to speak.</summary>
    public static void Hush()
    {
        Gui?.speechbubble.IfAlive()?.Active = false;
        Gui?.hhbubble.IfAlive()?.Hide();
    }
}
