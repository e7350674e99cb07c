using System.Runtime.InteropServices;

namespace Quillamander.Engine;

/// <summary>The views of some subtrees in drawing order. The tree is walked again only after it has changed.</summary>
sealed class ViewList
{
    readonly List<Entry> entries = [];
    int treeVersion = -1;

    /// <summary>Empties the list if the tree has changed, and says whether it must be gathered again.</summary>
    public bool ClearIfStale()
    {
        if (treeVersion == World.Current.TreeVersion) return false;
        treeVersion = World.Current.TreeVersion;
        entries.Clear();
        return true;
    }

    /// <summary>Adds the shown views on and below a node; groups stand for their members, and canvases draw their own.</summary>
    public void Gather(Node node, SortingGroup? owner = null, CameraLayer? layer = null)
    {
        if (!node.IsShown || (owner?.Node != node && node.Get<DrawPass>() is { DrawsOwnSubtree: true })) return;
        layer = node.Get<CameraLayer>() ?? layer;
        if (node.Get<SortingGroup>() is { } group && group != owner)
        {
            Add(group, layer);
            return;
        }
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is WorldView view && view != owner) Add(view, layer);
        }
        for (int i = 0; i < node.Children.Count; i++) Gather(node.Children[i], owner, layer);
    }

    /// <summary>The enabled views, first to draw first, for an eye that looks along <paramref name="forward"/>.</summary>
    public ReadOnlySpan<Entry> Sorted(Vector3 forward)
    {
        var all = CollectionsMarshal.AsSpan(entries);
        int live = 0;
        bool isSorted = true;
        for (int i = 0; i < all.Length; i++)
        {
            all[i].Measure(forward);
            if (all[i].IsLive) live++;
            if (i > 0 && all[i - 1].CompareTo(all[i]) > 0) isSorted = false;
        }
        if (!isSorted) all.Sort();
        return all[..live];
    }

    void Add(WorldView view, CameraLayer? layer) => entries.Add(new Entry(view, layer, entries.Count));

    public struct Entry(WorldView view, CameraLayer? cameraLayer, int treeOrder) : IComparable<Entry>
    {
        /// <summary>Distances closer than this are equal, so that rounding cannot make flat neighbours swap places.</summary>
        const float DistanceStep = 1e-4f;

        readonly int treeOrder = treeOrder;
        long rank;
        float distance;

        public readonly WorldView View => view;

        public readonly int CameraLayer => cameraLayer?.Number ?? 0;

        public readonly bool IsLive => rank != long.MaxValue;

        public void Measure(Vector3 forward)
        {
            rank = view.IsLive ? ((long)view.Layer << 32) + view.Order : long.MaxValue;
            distance = MathF.Round(Vector3.Dot(view.Node.Position, forward) / DistanceStep);
        }

        public readonly int CompareTo(Entry other) =>
            rank != other.rank ? rank.CompareTo(other.rank)
            : other.distance.CompareTo(distance) is not 0 and var nearer ? nearer
            : treeOrder - other.treeOrder;
    }
}
