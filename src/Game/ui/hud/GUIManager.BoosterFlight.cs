using System.Globalization;
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// A chosen booster card swells in the middle of the screen, then flies to where its effect shows.
public sealed partial class GUIManager
{
    const float CardShownScale = 1.2f;
    const float CardSmallestScale = 0.1f;
    const float CardSwellSpeed = 1000;
    const float CardPause = 0.5f;

    /// <summary>The card on its way, which a card chosen after it sends away at once, so that two never swell together.</summary>
    Node? flyingBooster;

    public void animateBooster(Node booster) => Run(FlyBooster(booster));

    IEnumerator<Wait> FlyBooster(Node card)
    {
        flyingBooster.IfAlive()?.Destroy();
        flyingBooster = card;
        var type = int.TryParse(card.GetBelow<MouseDownMethodCall>()?.arg1, CultureInfo.InvariantCulture, out int id)
            ? (BoosterType)id : BoosterType.NONE;
        // It swells in front of the offer that it leaves, whose other cards are still shrinking away with their window, and
        // behind whatever stands over that.
        var offer = card.GetAbove<GUIPopup>()?.Node;
        card.SetParent(overlayCanvas, keepWorld: true);
        card.NoHits();
        if (offer?.Parent == overlayCanvas) card.SiblingIndex = offer.SiblingIndex + 1;
        else card.MakeFirstSibling();
        card.Angle = 0;
        Run(KeepIconsBehind(card));

        var goal = Screen.Center.WithZ();
        while (card.IsAlive() && IsShortOf(goal) && card.LocalScale.X < CardShownScale)
        {
            card.Position = Maths.MoveTowards(card.Position, goal, CardSwellSpeed * Time.Delta);
            card.LocalScale *= 1.03f;
            yield return Wait.Frame;
        }
        goal = HomeOf(type)?.Rect.World.Center.WithZ() ?? goal;
        yield return Wait.Seconds(CardPause);

        for (float speed = MovingObjectGUI.LongestFrame; card.IsAlive() && IsShortOf(goal); speed = (speed + 20 * Time.Delta) * 1.02f)
        {
            card.Position = Maths.MoveTowards(card.Position, goal, speed);
            if (card.LocalScale.X > CardSmallestScale) card.LocalScale = card.LocalScale * 0.996f - new Vector3(Time.Delta);
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        card.Destroy();

        bool IsShortOf(Vector3 point) => Vector3.Distance(card.Position, point) > MovingObjectGUI.ArrivalDistance;
    }

    /// <summary>
    /// Keeps the icons in flight behind the card for as long as it flies: the coins that a card of instant coins pays set off
    /// from the middle of the screen, where it swells, and pour out from behind it instead of over its words.
    /// </summary>
    IEnumerator<Wait> KeepIconsBehind(Node card)
    {
        while (card.IsAlive())
        {
            foreach (var icon in movingObjectGUIPool.active)
            {
                if (icon.Parent == card.Parent && icon.SiblingIndex > card.SiblingIndex) icon.SiblingIndex = card.SiblingIndex;
            }
            yield return Wait.Frame;
        }
    }

    Node? HomeOf(BoosterType type) => type switch
    {
        BoosterType.AutoMatcherDMG or BoosterType.MatchDMG or BoosterType.CoinBoost =>
            LiveBooster?.boosterIndicator.IfAlive()?.Node,
        BoosterType.InstantCoin => resourceCoinsRect,
        _ => bottomPanelScript.skillsButton,
    };
}
