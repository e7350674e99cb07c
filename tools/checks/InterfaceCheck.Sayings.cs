namespace Quillamander.Dev;

// What the screen says agrees with itself: the goals' sign counts the goals still to come behind the shown ones, once the
// board has settled and the sign has been written anew. And nothing that moves covers words: a number that floats up from a
// reward stands clear of the labels that it passes over and lands by.
public sealed partial class InterfaceCheck
{
    static IEnumerable<InterfaceFault> Sayings(Sight sight)
    {
        var gui = GUIManager.instance;
        if (gui.mapActive || LevelManager.Instance.IfAlive() is not { } board || !IsDrawn(gui.targetsLeftText)) yield break;
        var goals = board.matchTargetHandler;
        // While a cascade runs, the hero walks on to new goals, goals enter their slots, or the sign squashes to its new number,
        // the sign is still to be written.
        if (board.findMatches || goals.setNewMatchTargets || goals.generatingMatchTargets || goals.NoActiveTargets()
            || goals.signAnimation.IsPlaying()
            || StageController.instance.isBossActive()) yield break;
        if (!int.TryParse(Words.Plain(gui.targetsLeftText.text), out int said)) yield break;
        int waiting = goals.matchTargetsList.Count;
        if (said != waiting)
        {
            string toCome = waiting == 1 ? "1 goal" : $"{waiting} goals";
            yield return new InterfaceFault("sayings", $"the goals' sign says {said} with {toCome} still to come",
                gui.targetsLeftText.Node.Rect.World.Center);
        }
    }

    /// <summary>Where each text's box was at the last look, and the texts that have moved on their own since they came.</summary>
    Dictionary<Node, Rect> lastBoxes = [];

    readonly HashSet<Node> movers = [];

    /// <summary>
    /// A text that moves, a number floating up from a reward or a label that throbs, drawn over a share of the words of a label
    /// that stands still: while it passes and where it lands. A window on its way moves all its words together, and that is
    /// no text moving of its own, nor is a text that came moving of its own and now goes with its window.
    /// </summary>
    IEnumerable<InterfaceFault> Floating(Sight sight)
    {
        var boxes = new Dictionary<Node, Rect>(lastBoxes.Count);
        foreach (var (label, _, _, _, _) in sight.Labels)
        {
            var node = label.Node;
            var box = node.Rect.World;
            boxes.TryAdd(node, box);
            if (lastBoxes.TryGetValue(node, out var before) && before != box && !IsOnItsWay(node)) movers.Add(node);
        }
        lastBoxes = boxes;
        movers.RemoveWhere(node => !boxes.ContainsKey(node));
        if (movers.Count == 0) yield break;
        foreach (var (mover, moverClip, _, _, moverInk) in sight.Labels)
        {
            // Words whose window fades or slides on its way go with the whole of it, which comes over or leaves what lies
            // below as a whole: the map fades out over the stage's bar as it is left.
            if (!movers.Contains(mover.Node) || IsOnItsWay(mover.Node)) continue;
            var ink = moverInk.Intersect(moverClip);
            if (ink.IsEmpty) continue;
            foreach (var (label, clip, _, _, labelInk) in sight.Labels)
            {
                var covered = labelInk.Intersect(clip);
                if (covered.Intersect(ink).IsEmpty || movers.Contains(label.Node) || label.Node.IsWithin(mover.Node)
                    || mover.Node.IsWithin(label.Node)) continue;
                if (covered.IsEmpty || Share(covered.Intersect(ink), covered) <= CoveredShare) continue;
                // Words of another window, or under a window's shade, are what the window came over, not what the player
                // reads; and words under the card that the moving words stand on are covered by that card already.
                if (!IsDrawnAfter(mover.Node, label.Node) || WindowOf(mover.Node) != WindowOf(label.Node)
                    || (sight.Dimmers.Count > 0 && IsShaded(sight, label.Node)) || StandsOn(sight, mover.Node, covered.Intersect(ink)))
                    continue;
                yield return new InterfaceFault("texts", $"{Quote(mover.Text)}, which moves, covers {Quote(label.Text)}",
                    covered.Center);
            }
        }
    }

    /// <summary>How many levels above a moving text its own card is sought.</summary>
    const int CardLevels = 3;

    /// <summary>
    /// Whether a text stands on a picture of its own, a card or a bubble, that hides the whole of an area: the words that it
    /// lies over are under that card already.
    /// </summary>
    static bool StandsOn(Sight sight, Node text, Rect area)
    {
        var node = text.Parent;
        for (int level = 0; level < CardLevels && node != null && !IsWindowOrCanvas(node); level++, node = node.Parent)
        {
            if (sight.CoversOf(node).Any(cover => Holds(cover.Area, area))) return true;
        }
        return false;
    }
}
