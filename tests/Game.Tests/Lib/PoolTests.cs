/*
 * Checks the object pool and the persistent items that outlive a scene. Pool.Instantiate hands out
 * a clone of a template or a parked one, Pool.Destroy parks it again, and the PooledItem component
 * on each clone carries its use count and its template. Both Pool and PersistentItem are reached
 * through static members, so each test creates its own host before touching them. Destruction by
 * the engine and scene changes are followed by a tick before their effects are checked.
 */
using System.Numerics;
using Sidestrike.Platform;
using VESK;
using Xunit;

namespace Sidestrike.Game.Tests.Lib;

public sealed class PoolTests
{
    /// <summary>
    /// One template serves the tests here, and the pool is looked up by it, so requests for Coin
    /// within a test draw on the same parked objects.
    /// </summary>
    private static readonly Template Coin = new("Coin", o => o.AddComponent<Probe>());

    [Fact]
    public void AReleasedObjectComesBackActivatedReparentedAndCounted()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var stage = new SceneObject(host.Runtime, "Stage").Transform;
        var first = Pool.Instantiate(Coin, new Vector3(1, 0, 0), Quaternion.Identity, null);
        // With no parent given, the clone is put under the pool's own keeper object.
        Assert.Equal("PoolKeeper", first.Transform.Parent!.SceneObject.Name);

        Pool.Destroy(first, false);
        Assert.False(first.ActiveSelf);
        var again = Pool.Instantiate(Coin, new Vector3(5, 2, 0), Quaternion.Identity, stage);

        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Same(stage, again.Transform.Parent);
        Assert.Equal(new Vector3(5, 2, 0), again.Transform.Position);
        // The count rises with each hand-out, not with each clone: 1 for the first request and 2
        // for the reuse. One template means one pool, however often it is asked for.
        Assert.Equal(2, again.GetComponent<PooledItem>()!.useCount);
        Assert.Equal(1, Pool.poolCount);
    }

    [Fact]
    public void TheLastReleasedIsHandedOutFirst()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var a = Pool.Instantiate(Coin, null);
        var b = Pool.Instantiate(Coin, null);
        var c = Pool.Instantiate(Coin, null);
        // The release order a, c, b differs from the creation order, so the expected b, c, a can
        // come only from last in, first out. The fourth request below finds nothing parked and
        // must get a new clone.
        Pool.Destroy(a, false);
        Pool.Destroy(c, false);
        Pool.Destroy(b, false);

        Assert.Equal(new[] { b, c, a }, new[] { Pool.Instantiate(Coin, null), Pool.Instantiate(Coin, null), Pool.Instantiate(Coin, null) });
        Assert.NotSame(a, Pool.Instantiate(Coin, null));
    }

    [Fact]
    public void ASecondReleaseWarnsOnceAndParksOnce()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var coin = Pool.Instantiate(Coin, null);

        Pool.Destroy(coin, false);
        // Were the coin parked a second time, two later requests would both receive it and two
        // owners would move the same object. The two requests at the end check this: the first
        // gets the coin, the next must not.
        Pool.Destroy(coin, false);

        Assert.Single(host.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Message == "Tried to destroy an object twice - Coin");
        Assert.Same(coin, Pool.Instantiate(Coin, null));
        Assert.NotSame(coin, Pool.Instantiate(Coin, null));
    }

    [Fact]
    public void AParkedObjectDestroyedMeanwhileIsReplacedByANewClone()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var coin = Pool.Instantiate(Coin, null);
        Pool.Destroy(coin, false);
        // The engine destroys the object while the pool still holds it, so the next request must
        // pass over the dead entry. The use count of 1 shows that the replacement is a new clone.
        SceneObject.Destroy(coin);
        host.Tick();

        var fresh = Pool.Instantiate(Coin, null);

        Assert.NotSame(coin, fresh);
        Assert.Equal(1, fresh.GetComponent<PooledItem>()!.useCount);
        Assert.False(Pool.IsPooled(coin));
        Assert.True(Pool.IsPooled(fresh));
    }

    [Fact]
    public void AnObjectDestroyedByTheEngineWhileHandedOutIsDroppedFromItsPool()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var coin = Pool.Instantiate(Coin, null);
        SceneObject.Destroy(coin);
        host.Tick();

        // Off the books at once, not only once its template is asked for again.
        Assert.False(Pool.IsPooled(coin));
        Assert.NotSame(coin, Pool.Instantiate(Coin, null));
        // Losing a handed-out object this way is normal, so the pool must log neither a warning
        // nor an error about it.
        Assert.DoesNotContain(host.Runtime.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void AKeeperLostWithItsSceneIsMadeAgain()
    {
        using var host = HeadlessHost.Create(seed: 1);
        host.Runtime.Scenes.Register(1, "Next", () => { });
        var coin = Pool.Instantiate(Coin, null);
        Pool.Destroy(coin, false);

        // The scene change takes the keeper and the coin parked under it. The pool must notice
        // that its keeper is dead and build another, or the fresh clone would hang under a
        // destroyed parent.
        host.Runtime.Scenes.Load(1);
        host.Tick();
        var fresh = Pool.Instantiate(Coin, null);

        Assert.NotSame(coin, fresh);
        Assert.True(fresh.Transform.Parent!.SceneObject.IsAlive());
        Assert.Equal("PoolKeeper", fresh.Transform.Parent.SceneObject.Name);
    }

    [Fact]
    public void AnObjectOutsideThePoolsIsDestroyedForReal()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var loose = new SceneObject(host.Runtime, "Loose");

        // The object came from no pool, so there is nowhere to park it and the call ends in real
        // destruction, even with true as the second argument.
        Pool.Destroy(loose, true);
        host.Tick();

        Assert.True(loose.IsDestroyed);
    }

    [Fact]
    public void TrashingParksUnderOnePoolManager()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var stage = new SceneObject(host.Runtime, "Stage").Transform;
        var a = Pool.Instantiate(Coin, stage);
        var b = Pool.Instantiate(Coin, stage);
        // The trash parent is static. Setting it to null forces the first release to make a
        // PoolManager, and the second release must then find that one instead of making another.
        Pool.UnmanagedPooledObjectParent = null;

        Pool.Destroy(a, true);
        Pool.Destroy(b, true);

        Assert.Equal("PoolManager", a.Transform.Parent!.SceneObject.Name);
        Assert.Same(a.Transform.Parent, b.Transform.Parent);
    }

    [Fact]
    public void AnObjectPreparedAsParkedJoinsItsPoolWhenItWakes()
    {
        using var host = HeadlessHost.Create(seed: 1);
        // The PooledItem names Coin as its original and is marked not alive, so on waking the
        // object is switched off and filed under Coin, not under the template Prepared that built
        // it. A request for Coin then returns it.
        var prepared = new Template("Prepared", o => o.AddComponent(new PooledItem { alive = false, original = Coin }))
            .Instantiate(Vector3.Zero, Quaternion.Identity);

        Assert.False(prepared.ActiveSelf);
        Assert.True(Pool.IsPooled(prepared));
        Assert.Same(prepared, Pool.Instantiate(Coin, null));
        Pool.RegisterToPool(null);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Pre pooled item is null"));
    }

    private static PersistentItem PlacePersistent(HeadlessHost host, string? id)
    {
        var obj = new SceneObject(host.Runtime, "Music");
        // The child gives ActivateChildren something to switch. It is added before the component,
        // so it is already there when the item wakes.
        new SceneObject(host.Runtime, "Track", obj.Transform);
        return obj.AddComponent(id == null ? new PersistentItem() : new PersistentItem { persistenceID = id });
    }

    [Fact]
    public void ASecondPersistentItemWithAKnownIdRemovesItself()
    {
        using var host = HeadlessHost.Create(seed: 1);
        // Order decides who stays: the first item to claim an id keeps it and survives scene
        // loads, and a later one with the same id destroys its own object.
        var first = PlacePersistent(host, "music");
        var second = PlacePersistent(host, "music");
        host.Tick();

        Assert.True(first.SceneObject.IsAlive());
        Assert.True(first.SceneObject.SurvivesSceneLoad);
        Assert.True(second.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ActivateChildrenSwitchesTheDirectChildrenOfARegisteredItem()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var item = PlacePersistent(host, "hud");
        var child = item.Transform.GetChild(0).SceneObject;

        // The arguments are the id, the state to set and whether an unknown id is logged as an
        // error. The two calls with a missing id differ in that last flag, and only the second may
        // write the error.
        PersistentItem.ActivateChildren("hud", false, true);
        Assert.False(child.ActiveSelf);
        PersistentItem.ActivateChildren("missing", true, false);
        Assert.False(host.Runtime.Log.Contains(LogLevel.Error, "Item NotFound"));
        PersistentItem.ActivateChildren("missing", true, true);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Item NotFound"));
    }
}
