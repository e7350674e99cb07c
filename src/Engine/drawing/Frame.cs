namespace Quillamander.Engine;

/// <summary>Turns the running world into a draw list.</summary>
public sealed class Frame
{
    readonly List<DrawPass> passes = [];
    readonly List<DrawPass> ordered = [];
    readonly Dictionary<Picture, float> keptReady = [];
    int treeVersion = -1;

    /// <summary>The live passes, first to draw first.</summary>
    internal static List<DrawPass> Passes => World.Current.Shared<Frame>().OrderPasses(World.Current);

    /// <summary>Adds every live pass to the list, in order.</summary>
    public static void Draw(DrawList list) => World.Current.Shared<Frame>().Compose(World.Current, list);

    /// <summary>
    /// Keeps a sprite painted at the size at which it is shown, whether it is on screen or not. A picture that is not painted
    /// yet comes a frame or more late, and what covers the screen as soon as it starts, such as a transition, must not.
    /// </summary>
    public static void KeepReady(Sprite sprite, Vector2 shownSize)
    {
        var magnification = shownSize / sprite.Size;
        World.Current.Shared<Frame>().keptReady[sprite] = MathF.Max(magnification.X, magnification.Y);
    }

    void Compose(World world, DrawList list)
    {
        foreach (var (picture, magnification) in keptReady) list.Expect(picture, magnification);
        foreach (var pass in OrderPasses(world))
        {
            list.ResetState();
            try
            {
                pass.Draw(list);
            }
            catch (Exception error)
            {
                world.Report(pass, error);
            }
        }
    }

    List<DrawPass> OrderPasses(World world)
    {
        if (treeVersion != world.TreeVersion)
        {
            treeVersion = world.TreeVersion;
            passes.Clear();
            foreach (var root in world.RootList) root.Collect(passes, includeHidden: false);
        }
        ordered.Clear();
        foreach (var pass in passes)
        {
            if (!pass.IsLive) continue;
            int index = ordered.Count;
            while (index > 0 && ordered[index - 1].Depth > pass.Depth) index--;
            ordered.Insert(index, pass);
        }
        return ordered;
    }
}
