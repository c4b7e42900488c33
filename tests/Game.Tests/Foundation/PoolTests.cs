/*
 * Checks the object pools and the singleton managers beneath them, as well as how nodes are moved
 * between parents. The plain ObjectPool is driven through delegates over a small Item class, so
 * the test itself decides what counts as free. PoolManager is driven with real nodes inside a
 * TestWorld, where being inactive is what marks a node as free. The world has to exist before a
 * manager is created, and the steps within a test build on each other, since every pop depends on
 * which objects earlier lines marked as taken.
 */
using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Foundation;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the managers
/// are reached through statics such as Probe.Instance.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class PoolTests
{
    sealed class Probe : TMonoSingleton<Probe>
    {
        public int initialized;
        public override void Initialize() => initialized++;
    }

    sealed class Item(int number)
    {
        /// <summary>
        /// Creation order, taken from the size of the made list just before the item joins it.
        /// </summary>
        public int Number { get; } = number;
        public bool InUse, Gone;
        public int Prepared;
    }

    [Fact]
    public void A_manager_is_made_once_and_a_second_copy_removes_its_own_node()
    {
        using var game = new TestWorld();
        var first = Probe.Create();

        Assert.Same(first, Probe.Create());
        Assert.Equal(1, first.initialized);
        Assert.Equal(nameof(Probe), first.Node.Name);

        var stray = new Node("stray");
        game.World.ActiveScene.Add(stray);
        var second = stray.Add<Probe>();
        // The second copy finds the first in place when it runs, so its whole node is gone by the
        // end of this step and its Initialize never ran.
        game.Step();

        Assert.True(stray.IsDestroyed);
        Assert.Equal(0, second.initialized);
        Assert.Same(first, Probe.Instance);
        Assert.Equal(1, first.initialized);
    }

    [Fact]
    public void A_pool_hands_out_free_objects_in_order_never_a_gone_one_and_grows_when_all_are_taken()
    {
        var made = new List<Item>();
        var destroyed = new List<Item>();
        // The arguments are the starting size, the test for a free object, the factory, the
        // callback that prepares an object and the callback for objects dropped by Clear.
        var pool = new ObjectPool<Item>(2, i => !i.InUse && !i.Gone, () =>
        {
            var item = new Item(made.Count);
            made.Add(item);
            return item;
        }, i => i.Prepared++, destroyed.Add);

        Assert.Equal([0, 1], made.Select(i => i.Number));
        Assert.All(made, i => Assert.Equal(1, i.Prepared));

        var a = pool.PopObject();
        a.InUse = true;
        var b = pool.PopObject();
        // Item 0 is taken, so the next free one is item 1. Its Prepared is 2 because the callback
        // runs once on creation and again when the object is handed out.
        Assert.Equal((0, 1, 2), (a.Number, b.Number, b.Prepared));

        // Destroyed but still held: it stays in the pool and is passed over.
        b.Gone = true;
        // Item 0 is in use and item 1 is gone, so nothing is free and the pool makes item 2,
        // growing from two to three.
        var c = pool.PopObject();
        Assert.Equal(2, c.Number);
        Assert.Equal(3, pool.Count);
        c.InUse = true;

        a.InUse = false;
        Assert.Same(a, pool.PopObject());
        // Using means failing the free test: b is gone and c is in use. The pop above did not mark
        // a, so a still counts as free.
        Assert.Equal([b, c], pool.GetUsingObjects());

        pool.Clear();
        Assert.Equal(made, destroyed);
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void The_pool_manager_keeps_one_pool_per_template_and_takes_back_any_node()
    {
        var templates = new Templates().Add("2D_Probe", () =>
        {
            var root = new Node("built");
            root.AddChild(new Node("part"));
            return root;
        });
        using var game = new TestWorld(templates: templates);
        var pools = PoolManager.Create();
        // Set before the first GetObject, so that the nodes built below can be seen to take the
        // manager's layer, children included.
        pools.Node.Layer = 5;

        var first = pools.GetObject("2D_Probe")!;
        Assert.Equal("2D_Probe", first.Name);
        Assert.False(first.ActiveSelf);
        Assert.Same(pools.Node, first.Parent);
        Assert.Equal([5, 5], new[] { first.Layer, first.Children[0].Layer });

        // Free for as long as it is inactive, so a second ask before it is shown gets it again.
        Assert.Same(first, pools.GetObject("2D_Probe"));
        first.SetActive(true);
        var second = pools.GetObject("2D_Probe")!;
        Assert.NotSame(first, second);
        Assert.Equal("2D_Probe", second.Name);
        Assert.Null(pools.GetObject("2D_Missing"));

        // This node came from no pool and has a placement of its own, so the reset of position,
        // scale, rotation and layer shows.
        var stranger = new Node("stranger") { LocalPosition = new(1, 2, 3), LocalScale = new(2), LocalEulerAngles = new(0, 90, 0) };
        game.World.ActiveScene.Add(stranger);
        pools.FreeObject(stranger);
        Assert.False(stranger.ActiveSelf);
        Assert.Same(pools.Node, stranger.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One, Vector3.Zero, 5), (stranger.LocalPosition, stranger.LocalScale, stranger.LocalEulerAngles, stranger.Layer));

        // With second shown, the freed first is the one inactive 2D_Probe left, so getting it back
        // proves that it was reused.
        second.SetActive(true);
        pools.FreeObject(first);
        Assert.Same(first, pools.GetObject("2D_Probe"));
    }

    [Fact]
    public void Reparenting_resets_the_local_placement_and_without_a_parent_lifts_the_node_to_the_top()
    {
        using var game = new TestWorld();
        var holder = new Node("holder") { LocalPosition = new(5, 0, 0) };
        game.World.ActiveScene.Add(holder);
        var node = holder.AddChild(new Node("node") { LocalPosition = new(1, 2, 3), LocalScale = new(3) });

        InstantiationHelper.SetParent(node, null, worldPositionStay: true, applyChildrenLayer: true);
        Assert.Null(node.Parent);
        Assert.Same(game.World.ActiveScene, node.Scene);
        // The holder stands at 5 on X and the node at 1 within it, so keeping the world position
        // gives 5 + 1 = 6 once there is no parent.
        Assert.Equal(new Vector3(6, 2, 3), node.LocalPosition);

        InstantiationHelper.SetParent(node, holder, applyChildrenLayer: false);
        Assert.Same(holder, node.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (node.LocalPosition, node.LocalScale));
    }
}
