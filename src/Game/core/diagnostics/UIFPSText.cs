namespace Quillamander.Game;

/// <summary>Shows on its node's label how many steps go into a second of game time.</summary>
public sealed class UIFPSText : Component
{
    protected override void OnUpdate()
    {
        if (Time.Delta > 0) Node.Require<IText>().Text = "FPS " + DataUtils.floatToString(1 / Time.Delta, 0);
    }
}
