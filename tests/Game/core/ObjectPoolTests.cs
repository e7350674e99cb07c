/*
 * Checks when ObjectPool hands out a copy, makes a new one or runs out, and how copies return.
 * GetNextObject activates a node and ReturnToPool deactivates it for later use. The copies are
 * empty nodes from one shared template.
 */
namespace Quillamander.Game.Tests;

public sealed class ObjectPoolTests : IDisposable
{
    static readonly Template Coin = new("Coin", _ => { });

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, true, 5)]
    [InlineData(false, true, 2)]
    [InlineData(false, false, 5)]
    public void OnlyAFilledPoolThatMayNotGrowRunsOut(bool willGrow, bool createOnStart, int handedOut)
    {
        var pool = new Node("Pool").Add<ObjectPool>();
        // Without a prefab the pool has nothing to copy and gives null.
        Assert.Null(pool.GetNextObject());
        // Five copies from a pool with a max of 3 show that max does not limit what is handed out.
        pool.Initialize(Coin, null, startSize: 2, max: 3, willGrow, createOnStart);

        Assert.Equal(handedOut, Take(pool, 5).Distinct().Count());
        Assert.True(pool.AllActive());
    }

    [Fact]
    public void ACopyThatIsHandedBackTwiceIsHandedOutOnce()
    {
        var pool = new Node("Pool").Add(new ObjectPool { objectPrefab = Coin });
        var coin = pool.GetNextObject()!;
        pool.ReturnToPool(coin);
        // Were the copy stored twice, the last request below would get the same node while it is
        // in use.
        pool.ReturnToPool(coin);
        Assert.False(coin.Active);

        Assert.Same(coin, pool.GetNextObject());
        Assert.True(coin.Active);
        Assert.NotSame(coin, pool.GetNextObject());
    }

    [Fact]
    public void AllCopiesCanBeRecalledOrDestroyed()
    {
        var pool = new Node("Pool").Add(new ObjectPool { objectPrefab = Coin });
        var coins = Take(pool, 3);
        pool.DisableAll();
        Assert.True(pool.NoneActive());
        Assert.DoesNotContain(coins, coin => coin.Active);

        // One copy is active again, so DestroyAll meets both active and idle ones.
        pool.GetNextObject();
        pool.DestroyAll();
        // The step lets destruction that waits for the end of the frame take effect before the
        // check.
        host.Step();
        Assert.DoesNotContain(coins, coin => coin.IsAlive());
        Assert.True(pool.GetNextObject().IsAlive());
    }

    /// <summary>
    /// OfType drops nulls, so an exhausted pool gives a shorter array.
    /// </summary>
    static Node[] Take(ObjectPool pool, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => pool.GetNextObject()).OfType<Node>()];
}
