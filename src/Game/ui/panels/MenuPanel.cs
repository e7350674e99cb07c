namespace Quillamander.Game;

/// <summary>The ways to the map, the hero, the cards and the settings.</summary>
public sealed class MenuPanel : StaticPanel
{
    public Node MapButton = null!;

    /// <summary>
    /// Greys a button that leads to the map, and switches it off, for as long as a boss is being danced against.
    /// </summary>
    public static void BarDuringBoss(Node mapButton)
    {
        bool isBoss = StageController.instance?.enemy.IfAlive()?.isBoss == true;
        var element = mapButton.GetBelow<MouseDownMethodCall>()!;
        if (element.Enabled != isBoss) return;
        element.Enabled = !isBoss;
        foreach (var image in mapButton.GetAllBelow<Image>()) image.Material = isBoss ? Material.Grey : null;
    }

    public override void init() => BarDuringBoss(MapButton);
}
