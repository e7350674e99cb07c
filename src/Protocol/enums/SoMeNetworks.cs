namespace Quillamander.Protocol;

/// <summary>The social networks that an account can be linked to.</summary>
public enum SoMeNetworks : sbyte
{
    None = 0,
    Drevna = 1,
    Facebook = 2,
    GooglePlay = 3,
}
