namespace Quillamander.Game;

/// <summary>The kinds of star; the star display of a goal bar has room for one of each.</summary>
public sealed class StarTypesAsset
{
    public struct StarType
    {
        public float ascendLvlRestriction;
        public float scoreModifier;
    }

    public StarType[] stars = [];
}
