namespace Quillamander.Game;

/// <summary>Fades a foreground sprite while the hero or an opponent stands behind it.</summary>
public sealed class foregroundItem : Component
{
    /// <summary>The fade back ends at this share of the full opacity.</summary>
    const float NearlyOpaque = 0.95f;

    public float startAlpha = 1;
    public float blendedAlpha = 0.5f;
    public float offsetX = 1;

    /// <summary>Opacity a second.</summary>
    public float blendSpeed = 2;

    SpriteView renderer = null!;

    protected override void OnFirstFrame() => renderer = Node.Require<SpriteView>();

    protected override void OnUpdate()
    {
        if (StageController.instance is not { } stage) return;
        bool covers = IsNear(stage.myAnimator) || IsNear(stage.enemy) || IsNear(stage.previousEnemy);
        float alpha = renderer.Color.A;
        if (covers ? alpha <= blendedAlpha : alpha >= NearlyOpaque * startAlpha) return;
        renderer.Color =
            renderer.Color.WithAlpha(Maths.MoveTowards(alpha, covers ? blendedAlpha : startAlpha, blendSpeed * Time.Delta));
    }

    bool IsNear(Component? actor) => actor.IsAlive() && MathF.Abs(actor.Node.Position.X - Node.Position.X) < offsetX;
}
