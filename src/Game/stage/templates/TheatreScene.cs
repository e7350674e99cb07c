/*
 * Builds the standing parts of the theatre, which StageScene asks for in three calls: the camera
 * with its backdrop, the air of a theme, and the hero's dust. AddCamera makes the night and the
 * disco ball as hidden children of the backdrop and hands all of it to one MainCamera. Places are
 * mostly given in screen units and turned into world positions by Theatre.Spot, which writes them
 * as local positions, so the parents it is given here must stay unmoved and unscaled. Drift is the
 * one emitter behind both the weather and the disco's sparks.
 */
namespace Quillamander.Game;

/// <summary>What stays in the paper theatre from tour to tour: its camera, the night, the disco ball and the weather.</summary>
static class TheatreScene
{
    /// <summary>
    /// The dancers stand at a distance of 12, so the ball, the butterflies and the drifting air are
    /// one world unit behind them.
    /// </summary>
    const float DiscoDistance = 13, BallY = 215;
    /// <summary>
    /// In seconds: the ball pulses once a beat, and the beams swing over and back in eight beats,
    /// which is 4 seconds.
    /// </summary>
    const float Beat = 0.5f;

    /// <summary>
    /// Up to 0.1, down to -0.06, up to 0.03 and back to 0, so a stomp leaves no lasting shift.
    /// </summary>
    static readonly Curve Bounce = new((0, 0), (0.06, 0.1), (0.14, -0.06), (0.22, 0.03), (0.3, 0));
    static readonly Curve FadeInAndOut = new((0, 0), (0.15, 1), (0.8, 1), (1, 0));
    static readonly Color[] Neon = [Color.Hex("#FF6FC8"), Color.Hex("#5FE6FF"), Color.Hex("#FFE45F"), Color.Hex("#9BFF7A")];
    /// <summary>
    /// Narrows the wings to a quarter of their width and opens them again; the last key equals the
    /// first, so the loop has no jump.
    /// </summary>
    static readonly Clip Flap = new Clip("Flap").Stretch((0, 1, 1), (0.14, 0.25, 1), (0.28, 1, 1)).Loop();

    public static void AddCamera(Node scene)
    {
        var node = scene.Child("Camera");
        node.LocalPosition = Theatre.Eye;
        var backdrop = scene.Child("Backdrop");
        var light = node.Add<Light>();
        // The theatre takes the top 640 units of the screen at full width. On a screen 1280 high
        // the share is 0.5 and the viewport starts halfway up.
        float share = Theatre.Height / Screen.Size.Y;
        var viewport = new Rect(0, 1 - share, 1, share);
        node.Add(new MainCamera
        {
            mainCamera = node.Add(new Camera { Depth = -20, FieldOfView = Theatre.FieldOfView, Viewport = viewport, Light = light }),
            mainLight = light,
            nightColor = Color.Hex("#F0ECFF"),
            staticMode = true,
            fovDefault = Theatre.FieldOfView,
            target = Theatre.Spot(scene, "CameraTarget", Theatre.DancersDistance, 0, Theatre.Height / 2),
            coinLerpJuiceTarget = Theatre.Spot(scene, "CoinTarget", Theatre.DancersDistance, 0, 0),
            BGImage = backdrop,
            renderPicture = backdrop,
            NightImage = Night(backdrop),
            Discoball = Disco(backdrop),
        });
        backdrop.Add(new RenderCamera { renderObject = backdrop });
        backdrop.Add(new AnimationEvents { background = backdrop, StompCurve = Bounce });
    }

    /// <summary>What drifts through the air of a theme; the node is named after it.</summary>
    public static void AddAmbience(Node node)
    {
        // The choice rests on the node's name alone, so a theme that is renamed, or has no case
        // here, falls through to the neon sparks without an error.
        switch (node.Name)
        {
            case "T1":
                Drift(node, "fx/petal", (200, 240), 0.17f, Color.Hex("#FFC2DA"), Color.White);
                AddButterfly(node, -400, 300, Palette.Gold);
                break;
            case "T2":
                Drift(node, "scenery/seed", (150, 185), 0.24f, Color.White);
                break;
            case "T3":
                Drift(node, "fx/leaf", (215, 260), 0.19f, Color.Hex("#B5DE6A"), Color.Hex("#FFCB5E"));
                AddButterfly(node, 30, 330, Color.White);
                AddButterfly(node, 430, 280, Palette.Sky);
                break;
            default:
                Drift(node, "fx/spark", (70, 110), 0.2f, Neon);
                break;
        }
    }

    public static void AddDust(Animator hero)
    {
        // The dust hangs from the hero's own node and so goes where he goes. The emitter waits to
        // be played, and the handler is given that same emitter rather than a second one.
        var feet = hero.Node.Child("Dust");
        feet.LocalPosition = Vector3.UnitY * Footfall.Lifted;
        feet.Add(new Footfall { Hero = hero });
        var dust = feet.Add(new ParticleEmitter
        {
            PlayOnEnable = false,
            IsLit = true,
            Duration = 0.2f,
            Burst = 4,
            Area = new Vector2(0.6f, 0.1f),
            Direction = (130, 175),
            Speed = (1.5, 3.5),
            Drag = 2,
            Lifetime = (0.25, 0.35),
            Size = (0.25, 0.4),
            Spin = (-180, 180),
        });
        hero.Node.Add(new dustParticleHandler { particle = [dust], yPos = Footfall.Lifted / 2 });
    }

    static Node Night(Node backdrop) => Theatre.Spot(backdrop, "Night", SceneryTemplates.VeilDistance, 0, 0).Hidden()
        .Add(new SpriteView { Sprite = Theatre.Picture("night"), Layer = Theatre.Behind, IsLit = false }).Node;

    static Node Disco(Node backdrop)
    {
        var disco = Theatre.Spot(backdrop, "Discoball", DiscoDistance, 0, BallY).Hidden();
        var sweep = new Clip("Sweep").Lasting(8 * Beat).Loop();
        // The beams rest at -54, -18, 18 and 54 degrees. Odd ones swing the other way: beam 0 goes
        // from -74 to -34 while beam 1 goes from 2 to -38. The offset of 1.5 centres four beams,
        // so another number of Neon colours needs another offset.
        for (int i = 0; i < Neon.Length; i++)
        {
            var beam = Glowing(disco.Child("Beam"), "beam");
            (beam.Color, beam.Material) = (Neon[i], Material.Additive);
            float rest = (i - 1.5f) * 36, swing = i % 2 == 0 ? 20 : -20;
            sweep.On(beam).Angle((0, rest - swing), (4 * Beat, rest + swing), (8 * Beat, rest - swing));
        }
        sweep.On(Glowing(disco.Child("Ball"), "disco-ball")).Scale((0, 1.06), (Beat, 1, Ease.Out)).Repeating();
        disco.Add<ClipPlayer>().With(sweep).AutoPlay();
        // The sparks are a child of the hidden disco node, so they show and hide with it. The rate
        // replaces Drift's own 2.5.
        Drift(disco, "fx/spark", (0, 360), 0.32f, Neon).Rate = 8;
        return disco;
    }

    /// <summary>A picture between the scenery and the dancers, which the night does not dim.</summary>
    static SpriteView Glowing(Node node, string picture) =>
        node.Add(new SpriteView { Sprite = Theatre.Picture(picture), Layer = Theatre.Behind, Order = 1, IsLit = false });

    static ParticleEmitter Drift(Node parent, string picture, Interval direction, float size, params Color[] colors)
    {
        var air = parent.Child("Drift");
        // Sets the world position, not the local one, because the disco node that may be the
        // parent is itself moved and scaled.
        air.Position = Theatre.Eye + new Vector3(0.5f, 0.4f, DiscoDistance);
        // Prewarming fills the air before a theme is first seen. At 2.5 a second and 3.5 to 5
        // seconds each, about ten pieces are aloft at once; a size of 0.2 gives pieces from 0.14
        // to 0.24.
        return air.Add(new ParticleEmitter
        {
            Sprite = Sprite.Named(picture),
            Palette = colors,
            Loop = true,
            Prewarm = true,
            Rate = 2.5f,
            Area = new Vector2(10, 3.6f),
            Direction = direction,
            Speed = (0.25, 0.6),
            Lifetime = (3.5, 5),
            Size = (size * 0.7, size * 1.2),
            Angle = (-40, 40),
            Spin = (-50, 50),
            Sway = 0.2f,
            AlphaOverLife = FadeInAndOut,
        });
    }

    static void AddButterfly(Node parent, float x, float y, Color color)
    {
        // Three nodes share the work: the outer one holds the place and scale from Theatre.Spot,
        // the flyer carries the flight, and the wings flap. The Flap clip writes the scale, so on
        // the outer node it would overwrite the size set there.
        var flyer = Theatre.Spot(parent, "Butterfly", DiscoDistance, x, y).Child("Flyer");
        flyer.Add(new ButterflyAnimation { maxXmovement = 1.2f, maxYmovement = 0.7f, moveSpeed = 0.6f, spinSpeedMax = 0.2f });
        var wings = flyer.Child("Wings");
        wings.Add(new SpriteView { Sprite = Theatre.Picture("butterfly"), Color = color });
        wings.Add<ClipPlayer>().With(Flap).AutoPlay();
    }
}
