namespace Quillamander.Game;

/// <summary>The picture of a piece of the scrolling map, drawn with three tinted regions.</summary>
public sealed class MapImage : Image
{
    static readonly string[] Tints = [Material.Color1, Material.Color2, Material.Color3];

    /// <summary>The material that the picture is drawn with, brought up to the tints of another.</summary>
    public Material GetModifiedMaterial(Material baseMaterial)
    {
        Material ??= baseMaterial.Copy();
        foreach (string tint in Tints) Material.SetColor(tint, baseMaterial.GetColor(tint));
        return Material;
    }
}
