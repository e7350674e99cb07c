namespace Quillamander.Engine;

/// <summary>
/// A way of drawing, with named settings. Materials are compared by identity; an object that changes one owns a copy.
/// </summary>
public sealed class Material(MaterialKind kind)
{
    public const string FillAmount = "_fillAmount";
    public const string FillAmount2 = "_fillAmount2";
    public const string FlashAmount = "_FlashAmount";

    /// <summary>A glint that swells and fades as this runs from -1 to 1.</summary>
    public const string FlashPos = "_FlashPos";
    public const string MainColor = "_Color";
    public const string Color1 = "_Color1";
    public const string Color2 = "_Color2";
    public const string Color3 = "_Color3";
    public const string MainTex = "_MainTex";
    public const string MaskTex = "_MaskTex";
    public const string Cutout = "_TexCutout";
    public const string Cutout2 = "_TexCutout2";

    /// <summary>How much of the light a surface throws back: its light parts shine toward white by this share.</summary>
    public const string Gloss = "_Gloss";

    /// <summary>The clock, in seconds, that materials animate by: a global setting, one value for them all.</summary>
    public const string CustomTime = "_CustomTime";

    public static readonly Material Plain = new(MaterialKind.Plain);
    public static readonly Material Grey = new(MaterialKind.Grey);
    public static readonly Material Flash = new(MaterialKind.Flash);
    public static readonly Material Additive = new(MaterialKind.Additive);

    static readonly Dictionary<string, float> globals = [];

    Dictionary<string, Vector4> numbers = [];
    Dictionary<string, Sprite?> textures = [];

    public MaterialKind Kind => kind;

    /// <summary>The offset of the main texture, in fractions of its size.</summary>
    public Vector2 TextureOffset
    {
        get => GetTextureOffset(MainTex);
        set => SetTextureOffset(MainTex, value);
    }

    /// <summary>A setting that is shared by every material, such as their clock.</summary>
    public static float GetGlobalFloat(string name, float unset = 0) => globals.GetValueOrDefault(name, unset);

    public static void SetGlobalFloat(string name, float value) => globals[name] = value;

    public Material Copy() => new(kind) { numbers = new(numbers), textures = new(textures) };

    public bool Has(string name) => numbers.ContainsKey(name) || textures.ContainsKey(name);

    public float GetFloat(string name, float unset = 0) => Get(name, new Vector4(unset)).X;

    public void SetFloat(string name, float value) => numbers[name] = new Vector4(value);

    /// <summary>A colour setting; white until it is set.</summary>
    public Color GetColor(string name)
    {
        var value = Get(name, Vector4.One);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public void SetColor(string name, Color value) => numbers[name] = new Vector4(value.R, value.G, value.B, value.A);

    public Sprite? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTexture(string name, Sprite? texture) => textures[name] = texture;

    /// <summary>How often a texture repeats; once for the main texture and zero for others, until it is set.</summary>
    public Vector2 GetTextureScale(string name) => Mapping(name).AsVector2();

    public void SetTextureScale(string name, Vector2 scale) => numbers[name] = Mapping(name) with { X = scale.X, Y = scale.Y };

    public Vector2 GetTextureOffset(string name) => new(Mapping(name).Z, Mapping(name).W);

    public void SetTextureOffset(string name, Vector2 offset) =>
        numbers[name] = Mapping(name) with { Z = offset.X, W = offset.Y };

    Vector4 Mapping(string name) => Get(name, name == MainTex ? new Vector4(1, 1, 0, 0) : Vector4.Zero);

    Vector4 Get(string name, Vector4 unset) => numbers.TryGetValue(name, out var value) ? value : unset;
}
