namespace Quillamander.Engine;

/// <summary>
/// Sizes its node or places its children. It acts only when something it depends on has changed, so in between a child is free to
/// bounce or sink.
/// </summary>
public abstract class Layout : Component
{
    int? arranged;

    /// <summary>Brings every layout on and below a node up to date now, instead of later in the step.</summary>
    public static void Refresh(Node node)
    {
        node.Get<Layout>()?.Update();
        for (int i = 0; i < node.Children.Count; i++) Refresh(node.Children[i]);
    }

    protected override void OnEnable() => Update();

    protected override void OnAnimate() => Update();

    /// <summary>A digest of everything that the arrangement depends on.</summary>
    protected abstract int Signature();

    protected abstract void Arrange();

    /// <summary>Brings up to date whatever this layout measures.</summary>
    protected virtual void Prepare() { }

    internal void Update()
    {
        // A second round is for texts that wrap differently at the width which the first round gave them.
        for (int round = 0; round < 2 && Enabled; round++)
        {
            Prepare();
            int signature = Signature();
            if (signature == arranged) return;
            arranged = signature;
            Arrange();
        }
    }
}
