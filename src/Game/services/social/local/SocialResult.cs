namespace Quillamander.Game;

/// <summary>A social network's answer to a request.</summary>
public sealed record SocialResult(string RawReply, string Error = "", bool Cancelled = false);
