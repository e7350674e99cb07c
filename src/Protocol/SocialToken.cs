namespace Quillamander.Protocol;

/// <summary>A sign-in token: a social id and the secret that proves it, written "id:secret" in printable ASCII.</summary>
public sealed class SocialToken(string socialId, string secret)
{
    const char Separator = ':';
    const int MaxPartLength = sbyte.MaxValue;

    public string SocialId => socialId;
    public string Secret => secret;
    public string Text => socialId + Separator + secret;

    public static SocialToken? Parse(string text) =>
        text.Split(Separator) is [var id, var proof] && IsPart(id) && IsPart(proof) ? new SocialToken(id, proof) : null;

    static bool IsPart(string text) => text.Length is > 0 and <= MaxPartLength && text.All(c => c is > ' ' and <= '~');
}
