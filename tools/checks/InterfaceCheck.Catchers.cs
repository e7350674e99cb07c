namespace Quillamander.Dev;

// A click catcher or a dimmer takes a click only while what that click continues or closes is drawn; a prompt asks for a
// click only with the card, popup or chest that the click continues, and one prompt at a time.
public sealed partial class InterfaceCheck
{
    /// <summary>The ending by which the dimmers of panels and popups are named.</summary>
    internal const string DimmerName = "Dimmer";

    const string PromptRule = "prompts";

    static IEnumerable<InterfaceFault> Catchers(Sight sight)
    {
        foreach (var widget in sight.Widgets)
        {
            if (widget.eventBlockImage is not { IsLive: true, BlocksPointer: true } catcher) continue;
            if (Says(widget) || Shows(widget.narrativeElemGulper) || Shows(widget.narrativeElemHedgehogs)) continue;
            if (!TakesClicks(catcher.Node)) continue;
            string what = $"{catcher.Node} takes clicks while its {widget.myElementType} shows nothing";
            yield return new InterfaceFault("catchers", what, Pointer.ClickablePoint(catcher.Node)!.Value);
        }
        foreach (var dimmer in sight.Dimmers)
        {
            var node = dimmer.Node;
            bool closesDrawn = sight.Panels.Find(panel => panel.myDestroyer == node) is { } panel
                ? !panel.IsClosing && IsDrawn(panel.Node)
                : Finds.Of<GUIPopup>().FirstOrDefault(popup => popup.Dimmer == node) is { destroying: false } popup
                    && IsDrawn(popup.Node);
            if (!closesDrawn && TakesClicks(node))
                yield return new InterfaceFault("catchers", $"{node.Name} takes clicks while what it closes is not drawn",
                    Pointer.ClickablePoint(node)!.Value);
        }
    }

    static bool TakesClicks(Node node) => node.IsShown && Pointer.ClickablePoint(node) != null;

    static bool Shows(Node? node) => node.IsAlive() && IsDrawn(node);

    static IEnumerable<InterfaceFault> Prompts(Sight sight)
    {
        var shown = sight.Prompts.Where(prompt => IsDrawn(prompt.Node)).ToList();
        if (shown.Count > 1)
            yield return new InterfaceFault(PromptRule, $"{shown.Count} prompts at once", shown[1].Node.Rect.World.Center);
        if (shown is not [var only] || IsOwned(only)) yield break;
        yield return new InterfaceFault(PromptRule, "a prompt without its card, popup or chest", only.Node.Rect.World.Center);
    }

    /// <summary>Whether the card, popup or chest that a prompt's click continues is there.</summary>
    static bool IsOwned(LocalizationUIElement prompt)
    {
        var node = prompt.Node;
        return (node.GetAbove<TutorialElement>(), node.GetAbove<GUIPopup>(), node.GetAbove<MysteryChestButton>()) switch
        {
            ({ } card, _, _) => IsDrawn(card.tutoText.Node) && card.tutoText.text.Length > 0
                && (TutorialSystem.instance?.tutorialActive == true || GuideSystem.instance.guideShown),
            (_, { } popup, _) => popup == GUIManager.instance.OpenPopup && !popup.destroying,
            (_, _, { } chest) => GUIPanels.Opened<CharacterPanel>(Gval.GUIPANEL.CharacterPanel) is
            { IsClosing: false, chestOpen: true } panel && panel.mysteryChest == chest,
            _ => false,
        };
    }
}
