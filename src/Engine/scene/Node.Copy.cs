namespace Quillamander.Engine;

public sealed partial class Node
{
    /// <summary>
    /// Copies this live subtree under a parent. Fields, arrays, lists and method references that point into the subtree point into
    /// the copy; anything else, a lambda's captures included, is shared with the original.
    /// </summary>
    public Node Copy(Node? parent) => Build(Name, parent, copy =>
    {
        var twins = new TwinMap();
        CopyInto(copy, twins, root: copy);
        twins.Rewire();
    });

    void CopyInto(Node copy, TwinMap twins, Node root)
    {
        twins.Add(this, copy);
        (copy.active, copy.localPosition, copy.localRotation, copy.localScale) = (active, localPosition, localRotation, localScale);
        frame?.CopyTo(copy.Rect);
        foreach (var component in components)
        {
            var twin = component.TwinOn(copy);
            copy.components.Add(twin);
            twins.Add(component, twin);
        }
        foreach (var child in children)
        {
            if (child != root) child.CopyInto(copy.Child(child.Name), twins, root);
        }
    }
}
