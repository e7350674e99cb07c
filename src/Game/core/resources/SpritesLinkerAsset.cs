namespace Quillamander.Game;

/// <summary>Links each <see cref="ResLoad.MenuImage"/> to the file of its name in content/art/menu.</summary>
public sealed class SpritesLinkerAsset
{
    /// <summary>The pictures by slot; a slot without a file is empty.</summary>
    public readonly Sprite?[] menuImages =
        [.. Enum.GetNames<ResLoad.MenuImage>().Select(name => Find($"menu/{name}"))];

    static Sprite? Find(string name) => Sprite.Exists(name) ? Sprite.Named(name) : null;
}
