namespace Quillamander.Engine;

/// <summary>
/// Draws the views on and below its node as one: they are sorted among themselves and nothing comes between them.
/// Its colour tints them all, and its material serves those that have none.
/// </summary>
public class SortingGroup : WorldView
{
    ViewList members = new();

    protected internal override void OnCopied() => members = new ViewList();

    protected override void Draw(DrawList list)
    {
        if (members.ClearIfStale()) members.Gather(Node, this);
        var (tint, material) = (list.Tint, list.DefaultMaterial);
        list.Tint = tint * Color;
        list.DefaultMaterial = Material ?? material;
        foreach (var member in members.Sorted(Vector3.UnitZ)) member.View.Render(list);
        (list.Tint, list.DefaultMaterial) = (tint, material);
    }
}
