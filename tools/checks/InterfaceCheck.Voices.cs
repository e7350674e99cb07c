namespace Quillamander.Dev;

// One voice at a time: an opponent's line, Gulper's on the board, the hedgehogs', a bubble of the interface or a narrative;
// the player reads one thing at once. A tip's card is no voice: it stays up while the player plays on, as a note to read.
public sealed partial class InterfaceCheck
{
    /// <summary>Whether a narrative or a tip has its words drawn.</summary>
    internal static bool Says(TutorialElement widget) => widget.tutoText.IsAlive() && IsDrawn(widget.tutoText);

    static IEnumerable<InterfaceFault> Voices(Sight sight)
    {
        List<(string Who, string Line, Vector2 Where)> talking = [];
        foreach (var (label, place) in sight.WorldLabels)
        {
            // An opponent's bubble and Gulper's carry their speaker in the world; the scores say nothing.
            if (label.Node.GetAbove<Enemy>() != null || label == LevelManager.Instance.IfAlive()?.gridGulperText)
                talking.Add((label.Node.GetAbove<Enemy>() is { } enemy ? enemy.enemyType.ToString() : "Gulper on the board",
                    label.Text, place));
        }
        foreach (var bubble in sight.HedgehogBubbles.Where(bubble => IsDrawn(bubble.txt)))
            talking.Add(("the hedgehogs", bubble.txt.text, bubble.Node.Rect.World.Center));
        foreach (var bubble in sight.InterfaceBubbles.Where(bubble => IsDrawn(bubble.bubbleText)))
            talking.Add(("a bubble", bubble.bubbleText.text, bubble.Node.Rect.World.Center));
        foreach (var speaker in sight.Speakers.Where(speaker => speaker.myElementType == Gval.TUTORIAL_ELEMENT.NARRATIVE))
            talking.Add(($"a {speaker.myElementType.ToString().ToLowerInvariant()}", speaker.tutoText.text,
                speaker.tutoText.Node.Rect.World.Center));
        if (talking.Count < 2) yield break;
        var (first, second) = (talking[0], talking[1]);
        yield return new InterfaceFault("voices",
            $"{first.Who} says {Quote(first.Line)} while {second.Who} says {Quote(second.Line)}", second.Where);
    }
}
