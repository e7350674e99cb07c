/*
 * Holds the clips that the board's Layer and SpawnerCounter templates hand to their ClipPlayers,
 * to be played by the names declared here. Keyframes are written as seconds, then value, then an
 * optional easing; Stretch takes a width and a height.
 */
namespace Quillamander.Game;

/// <summary>The animations of a cell's layers and of a spawner's counter.</summary>
public static class LayerClips
{
    public const string Spawn = "item_spawn", Hit = "item_hit", Vanish = "item_vanish", Collected = "Objective_Collected";
    public const string Spawning = "spawnerSpawningItems";
    public const string CounterBounce = "spawnerTimerTextBounce", CounterDisappear = "spawnerTimerTextDisappear";

    /// <summary>
    /// Hit and Spawning end at normal size, so they can be repeated without the layer drifting out
    /// of shape. Vanish and Collected end fully transparent.
    /// </summary>
    public static readonly Clip[] OfLayer =
    [
        new Clip(Spawn).Scale((0, 0.2), (0.3, 1, Ease.Back)),
        new Clip(Hit).Stretch((0, 1, 1), (0.06, 1.16, 0.86), (0.16, 0.94, 1.08), (0.28, 1, 1)),
        new Clip(Vanish).Scale((0, 1), (0.1, 1.25, Ease.Out)).Alpha((0, 1), (0.1, 0)),
        new Clip(Collected)
            .Scale((0, 1), (0.35, 1.7, Ease.Back), (0.8, 1.6), (1.15, 0.4, Ease.In))
            .OffsetY((0, 0), (0.35, 0.5, Ease.Out), (0.8, 0.6), (1.15, 3.5, Ease.In))
            .Alpha((0.9, 1), (1.15, 0)),
        new Clip(Spawning).Stretch((0, 1, 1), (0.06, 1.25, 0.8), (0.16, 0.9, 1.18), (0.3, 1, 1)),
    ];

    /// <summary>
    /// The bounce returns to full size, whereas the other clip leaves the counter at scale zero.
    /// </summary>
    public static readonly Clip[] OfCounter =
    [
        new Clip(CounterBounce).Scale((0, 1), (0.08, 1.5, Ease.Out), (0.3, 1, Ease.Back)),
        new Clip(CounterDisappear).Scale((0, 1), (0.2, 0, Ease.Anticipate)),
    ];
}
