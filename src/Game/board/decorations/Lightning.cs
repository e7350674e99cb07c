/*
 * Draws short-lived bolts and glows from one list. Charge and Strike add entries, Draw paints each
 * at its current strength, and OnUpdate drops those that have faded out, so callers have nothing
 * to remove.
 */
namespace Quillamander.Game;

/// <summary>The bolts with which a zapper or a swapper points at its victims, and the glow that they come from.</summary>
public sealed class Lightning : WorldView
{
    const float BoltLifetime = 0.28f;
    const float BoltWidth = 0.7f;
    const float GlowSize = 2.2f;

    readonly Sprite boltSprite = Sprite.Named("board/fx_bolt");
    readonly Sprite glowSprite = Sprite.Named("board/fx_glow");
    readonly List<Bolt> bolts = [];

    /// <summary>Glows at a place for a while before the first bolt.</summary>
    public void Charge(Vector3 place, float seconds) =>
        bolts.Add(new Bolt(place.XY(), Vector2.Zero, Color.White, Time.Now + seconds));

    public void Strike(Vector3 from, Vector3 to, Color color) =>
        bolts.Add(new Bolt(from.XY(), (to - from).XY(), color, Time.Now));

    protected override void OnUpdate() => bolts.RemoveAll(static bolt => bolt.Strength <= 0);

    protected override void Draw(DrawList list)
    {
        foreach (var bolt in bolts)
        {
            // The matrices apply from left to right: turn about the start, move there, then go to
            // the screen. A charge has no reach, so its bolt is zero wide and only the glow shows.
            list.Transform = Matrix4x4.CreateRotationZ(MathF.Atan2(bolt.Reach.Y, bolt.Reach.X))
                * Matrix4x4.CreateTranslation(bolt.From.WithZ()) * list.WorldToScreen;
            var light = Color.White.WithAlpha(bolt.Strength);
            list.Draw(boltSprite, new Rect(0, -BoltWidth / 2, bolt.Reach.Length(), BoltWidth), bolt.Color * light);
            list.Draw(boltSprite, new Rect(0, -BoltWidth / 2, bolt.Reach.Length(), BoltWidth), light, Material.Additive);
            list.Draw(
                glowSprite, new Rect(new Vector2(-GlowSize / 2), new Vector2(GlowSize)), bolt.Color * light, Material.Additive);
        }
    }

    readonly record struct Bolt(Vector2 From, Vector2 Reach, Color Color, double FadesFrom)
    {
        /// <summary>
        /// Before FadesFrom the value exceeds 1 and is clamped, which keeps a charge at full
        /// strength. After it, 0.14 seconds give 0.5, and 0.28 give 0.
        /// </summary>
        public float Strength => Maths.Clamp01(1 - (float)(Time.Now - FadesFrom) / BoltLifetime);
    }
}
