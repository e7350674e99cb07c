/*
 * Compares what Finds.Of gives with a fresh World.Current.FindAll, before and after one change to
 * a small tree. The test framework makes a new instance for each case, so no change carries over
 * to the next.
 */
namespace Quillamander.Game.Tests;

/// <summary>What the tools keep of a walk through the world is what a walk finds now, whatever has changed since.</summary>
public sealed class FindsTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Node first, second, hidden;

    public FindsTests()
    {
        var shelf = new Node("Shelf");
        (first, second, hidden) = (shelf.Child("First"), shelf.Child("Second"), shelf.Child("Hidden"));
        foreach (var node in new[] { first, second, hidden }) node.Add<FadeGroup>();
        hidden.Active = false;
    }

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Changes => ["add", "remove", "hide", "show", "destroy", "reorder", "new world"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeOfTheTreeIsFoundAtTheNextLook(string change)
    {
        // This first look gives the tools an answer to keep, without which the second look could
        // not show a stale one.
        Assert.Equal(World.Current.FindAll<FadeGroup>(), Finds.Of<FadeGroup>());
        using var relaunch = change == "new world" ? new HeadlessHost() : null;
        switch (change)
        {
            case "add": second.Child("Third").Add<FadeGroup>(); break;
            case "remove": first.Get<FadeGroup>()!.DestroyNow(); break;
            case "hide": first.Active = false; break;
            case "show": hidden.Active = true; break;
            case "destroy": second.Destroy(); break;
            // The two results are compared in order, so a mere move among siblings counts as a
            // change.
            case "reorder": second.MakeFirstSibling(); break;
        }
        if (relaunch == null) host.Step();
        Assert.Equal(World.Current.FindAll<FadeGroup>(), Finds.Of<FadeGroup>());
    }
}
