namespace Quillamander.Game;

/// <summary>Fetches a component, attaching one first where there is none.</summary>
public static class ComponentExtensions
{
    public static T GetOrAddComponent<T>(this Component child) where T : Component, new() => child.Node.GetOrAddComponent<T>();

    public static T GetOrAddComponent<T>(this Node node) where T : Component, new() => node.Get<T>() ?? node.Add<T>();
}
