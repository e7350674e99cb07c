namespace Quillamander.Game;

/// <summary>Slides the field in and starts play when it has arrived.</summary>
public sealed class GameFieldAnim : Component
{
    /// <summary>The field comes to rest this far above the place that it is sent to.</summary>
    public const float Lift = 0.1f;

    const string Appear = "appear";

    public void SlideTo(Vector3 pos)
    {
        var player = Node.Require<ClipPlayer>();
        player.Stop();
        Node.Position = new Vector3(pos.X, pos.Y + Lift, 0);
        player.With(new Clip(Appear).X((0, pos.X + 15), (0.7, pos.X - 0.2, Ease.Out), (0.8, pos.X)).At(1, EndAnimGamField));
        player.Restart(Appear);
    }

    public void EndAnimGamField() => LevelManager.Instance.gameStatus = GameState.Playing;
}
