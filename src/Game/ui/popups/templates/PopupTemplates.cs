namespace Quillamander.Game;

/// <summary>The popup window, its dimmer, and the scenes of the kinds that have no addon.</summary>
static class PopupTemplates
{
    const float DimmerAlpha = 175 / 255f;

    /// <summary>The shade of the open popup's dimmer.</summary>
    public static readonly Color DarkDimmer = Color.Black.WithAlpha(DimmerAlpha);

    /// <summary>
    /// A stacked window's dimmer is clear: the open popup's dark one lies below it already, and it keeps the clicks for the
    /// window on top.
    /// </summary>
    public static readonly Color StackedDimmer = Color.Clear;

    public static readonly Template Window = new("Prefabs/GUI/PopUps/GUIPopup", root =>
    {
        var popup = root.Playing(PopupClips.Appear, PopupClips.Disappear).Add<GUIPopup>();
        popup.frame = root.Framed(closable: false);
        popup.headerText = popup.frame.Title;
        popup.cancelButton = popup.frame.Close.Node;
        popup.sceneRect = root.Block(PopupParts.SceneHeight, "Scene").Hidden();
        popup.noteText = root.Body().Points(42).Paragraph().Hidden();
        popup.popupImage = root.Icon(ResLoad.MenuImage.NONE, 200).Hidden();
        popup.questionText = root.Strong().Paragraph().Hidden();
        popup.contentRect = root.Box("Addon").Stacked().Hidden();

        // Start-up shows this button before there is a dispatcher to send a command to.
        popup.acceptButton = root.Button(Loc.ID.loc_none).OnClick(() => popup.Answer(PopupAnswers.Confirm)).Hidden().Node;
    });

    public static readonly Template Dimmer = new("PopupDimmer", root =>
    {
        root.Add(new Image { Color = DarkDimmer });
        root.Add<FadeGroup>();
        root.Stretch().Playing(PopupClips.FadeIn, PopupClips.FadeOut);
    });

    public static readonly Template MessageScene = new("MessageScene", root =>
        Cast.Gulper(root.Stretch().Scene("meadow").Spot(0), 0.8f));

    /// <summary>The hedgehogs hop on real time, since the game stands still while it waits for the server.</summary>
    public static readonly Template WaitingScene = new("WaitingScene", root =>
    {
        var scene = root.Stretch().Scene("meadow");
        for (int i = 0; i < Cast.HedgehogCount; i++)
            Cast.Hedgehog(scene.Spot((i - 1) * 220).Playing(PopupClips.Hop(i)), i, 0.75f);
    });
}
