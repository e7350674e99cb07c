namespace Quillamander.Game;

/// <summary>One tour's stretch of the scrolling map. A mask marks its land red, its lamps green and its water blue.</summary>
public sealed class MapPiece : Component
{
    public const float Height = 2732;

    public int tour;
    public Sprite background = null!, RGBMap = null!;
    public Color RedTo = Color.White, GreenTo = Color.White, BlueTo = Color.White;
    public bool FlickerLights = true;

    /// <summary>Both the seconds for which the lamps pale or deepen, and how fast they do.</summary>
    public float FlickerSpeed = 3;

    readonly Material rgbMaterial = new(MaterialKind.TintMask);
    MapImage bgImg = null!;
    float flickerTimer;
    (Color, Color, Color)? shownTints;

    protected override void OnWake()
    {
        bgImg = Node.Require<MapImage>();
        bgImg.Sprite = background;
        rgbMaterial.SetTexture(Material.MainTex, background);
        rgbMaterial.SetTexture(Material.MaskTex, RGBMap);
        ShowTints();
    }

    protected override void OnUpdate()
    {
        ShowTints();
        if (FlickerLights) Flicker();
    }

    void ShowTints()
    {
        if (shownTints == (RedTo, GreenTo, BlueTo)) return;
        shownTints = (RedTo, GreenTo, BlueTo);
        rgbMaterial.SetColor(Material.Color1, RedTo);
        rgbMaterial.SetColor(Material.Color2, GreenTo);
        rgbMaterial.SetColor(Material.Color3, BlueTo);
        bgImg.Material = bgImg.GetModifiedMaterial(rgbMaterial);
    }

    void Flicker()
    {
        flickerTimer += Time.Delta;
        GreenTo = GreenTo with { B = Maths.Lerp(GreenTo.B, flickerTimer < FlickerSpeed ? 0.5f : 0, FlickerSpeed * Time.Delta) };
        if (flickerTimer >= 2 * FlickerSpeed) flickerTimer = 0;
    }
}
