/*
 * Checks how a pool of reusable objects grows, hands out copies and takes them back. Pool fills
 * one from a template, optionally with a callback for new copies, and the tests then take objects
 * and return them either one by one or through the pool. Whether a copy counts as free follows
 * from its active state, which the tests change and read.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.UI.Pooling;

namespace Plotvale.Tests.ui.Lists;

public sealed class ObjectPoolerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private sealed class Card : Pooleable;

    private static readonly Template<Card> CardTemplate = new("Card", parent => new GameObject("Card", parent).AddComponent<Card>());

    private static ObjectPooler<Card> Pool(int initial, List<Card>? grown = null)
    {
        var pool = new ObjectPooler<Card>();
        pool.InstantiateObjects(initial, CardTemplate, "Card pool", null, grown is null ? null : grown.Add);
        return pool;
    }

    [Fact]
    public void A_pool_grows_one_copy_at_a_time_and_hands_back_a_returned_copy_first()
    {
        var grown = new List<Card>();
        var empty = Pool(0, grown);
        Assert.Empty(empty.Objects);
        var first = empty.GetNextObject();
        Assert.Equal([first], grown);

        var pool = Pool(2);
        // Two copies exist and three are asked for, so exactly one is added.
        var taken = Enumerable.Range(0, 3).Select(_ => pool.GetNextObject()).ToList();
        Assert.Equal(3, pool.Objects.Count);
        Assert.All(taken, c => Assert.True(c.IsActive && c.GameObject.ActiveSelf));

        // This is now the only free copy of the three, so the next request must return it and
        // leave the count at 3.
        taken[1].Deactivate();
        Assert.False(taken[1].GameObject.ActiveSelf);
        Assert.Same(taken[1], pool.GetNextObject());
        Assert.Equal(3, pool.Objects.Count);
    }

    [Fact]
    public void Deactivating_the_pool_takes_back_only_the_copies_placed_elsewhere()
    {
        var pool = Pool(2);
        var list = new GameObject("List").Transform;
        var placed = pool.GetNextObject();
        // Moving this copy under another parent is what sets it apart. The other one stays in the
        // pool's container and is therefore still active after the call, while this one is
        // switched off and brought home.
        placed.Transform.SetParent(list, false);
        var kept = pool.GetNextObject();

        pool.DeactivatePooleables();

        Assert.False(placed.IsActive);
        Assert.Same(pool.Container, placed.Transform.Parent);
        Assert.True(kept.IsActive);
    }
}
