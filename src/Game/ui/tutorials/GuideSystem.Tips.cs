using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// The tips that other windows show: a line in the out-of-moves popup and a card in the enter-stage panel.
public sealed partial class GuideSystem
{
    /// <summary>Any tip that suits the player's level, or the empty text.</summary>
    public string getBossFailedTip()
    {
        int level = Player.getHighestReachedStageNumber();
        var tips = Array.FindAll(guideAsset.bossFailedTips, tip => tip.minLevelForTip <= level && level <= tip.maxLevelForTip);
        return tips.Length > 0 ? Loc.getString(Rng.Pick(tips).tipTextID) : "";
    }

    public int getAvailableEnterStageTipAmount() => TipGroups().Count;

    /// <summary>
    /// Shows a card other than the previous one, and returns how many there are; 0 if it had none to show. A group without
    /// tips that comes up first shows none and returns the number of groups; in a swap it finds no other, and the card stays.
    /// </summary>
    public int showEnterStageTip(Node parent, TIP_ELEMENT previousType)
    {
        var groups = TipGroups();
        if (groups.Count == 0) return 0;
        int group = Rng.Range(0, groups.Count);
        var tips = groups[group];
        if (tips.Length == 0) return previousType == TIP_ELEMENT.NONE ? groups.Count : 0;
        int index = Rng.Range(0, tips.Length);

        var tip = tips[index];
        if (tip == previousType)
        {
            if (tips.Length == 1 && groups.Count == 1) return 0;
            var next = groups[(group + 1) % groups.Count];
            if (tips.Length == 1 && next.Length == 0) return 0;
            tip = tips.Length > 1 ? tips[(index + 1) % tips.Length] : Rng.Pick(next);
        }
        TipCards.For(tip).Create<TipElement>(parent).myTipType = tip;
        return groups.Sum(each => each.Length);
    }

    public void replaceTipWithNext(Node? previous)
    {
        if (previous.IfAlive()?.Get<TipElement>() is { } card && showEnterStageTip(card.Node.Parent!, card.myTipType) > 0)
            card.Node.Destroy();
    }

    List<TIP_ELEMENT[]> TipGroups()
    {
        int level = Player.getHighestReachedStageNumber();
        return [.. guideAsset.enterStageTips
            .Where(group => group.minLevelForTips <= level && (group.maxLevelForTips == 0 || level <= group.maxLevelForTips))
            .Select(group => group.tipElements)];
    }
}
