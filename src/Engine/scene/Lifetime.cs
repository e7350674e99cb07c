using System.Diagnostics.CodeAnalysis;

namespace Quillamander.Engine;

/// <summary>The one test for absence.</summary>
public static class Lifetime
{
    /// <summary>False for none and for anything that has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing while it is alive, else none: for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? thing) where T : SceneObject => thing.IsAlive() ? thing : null;
}
