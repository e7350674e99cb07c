namespace Quillamander.Game;

/// <summary>Outlines the picture of its node for a tool that draws guides. The game itself draws none.</summary>
public sealed class MeshBoundsGizmo : Component
{
    const float LineWidth = 0.02f;

    public void DrawGuides(DrawList list)
    {
        if (Node.Get<SpriteView>()?.Bounds is not { } box) return;
        Vector2[] corners = [box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y), box.Min];
        float z = Node.Position.Z;
        foreach (var (from, to) in corners.Zip(corners.Skip(1))) list.DrawLine(from.WithZ(z), to.WithZ(z), LineWidth, Color.White);
    }
}
