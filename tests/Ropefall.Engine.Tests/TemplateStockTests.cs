/*
 * Checks that a template copy built in advance with Stock cannot be told apart from one built when
 * Instantiate is called. Stocked copies must stay out of the world's objects and roots and journal
 * nothing until taken. The central test plays one scenario twice, without and with stock, and
 * compares the journals. The others cover what empties the stock and how Instantiate falls back to
 * building on demand.
 */
using System.Numerics;

namespace Ropefall.Engine.Tests;

/// <summary>Copies built ahead of need: taking one must be indistinguishable from building one then.</summary>
public class TemplateStockTests : CoreTest
{
    /// <summary>
    /// The build adds two probe objects under the template's root, so a copy counts as three
    /// objects and its root has two children. The root scale of 2 doubles the child's local height
    /// of 1, which gives the world height of 2 checked below.
    /// </summary>
    private static readonly Template Unit = new("Unit", root =>
    {
        var child = ObjectWithProbe("Child", root);
        ObjectWithProbe("Unit", root);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
    }, scale: new Vector3(2, 2, 2));

    [Fact]
    public void A_stocked_copy_is_not_in_the_world_and_wakes_nothing_until_taken()
    {
        World.Stock(Unit, 2);

        Assert.Empty(Drain());
        Assert.Equal(2, World.StockOf(Unit));
        Assert.Empty(World.Objects);
        Assert.Empty(World.Roots);
        Step();
        Assert.Empty(Drain());
    }

    [Fact]
    public void Taking_a_stocked_copy_plays_as_a_fresh_build_at_that_moment()
    {
        // Returns a snapshot of the journal, because the next call clears the shared one.
        string[] Play(bool stocked)
        {
            Journal.Clear();
            var world = new World();
            World.Current = world;
            if (stocked)
                world.Stock(Unit, 1);
            // Made after stocking but before taking, so a stocked copy that kept its early build
            // order would come ahead of it.
            var early = ObjectWithProbe("Early");
            world.Tick(Frame);
            var copy = world.Instantiate(Unit, new Vector3(5, 0, 0), Quaternion.Identity);
            Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);
            Assert.Equal(2f, copy.Transform.GetChild(0).Position.Y, 4);
            var late = ObjectWithProbe("Late");
            world.Tick(Frame);
            world.Tick(Frame);
            Assert.Equal(new[] { "Early", "Unit", "Late" }, world.Roots.Select(r => r.Name));
            // Early, Late and the three objects of the copy make five.
            Assert.Equal(5, world.Objects.Count);
            Assert.Equal(0, world.StockOf(Unit));
            return Journal.ToArray();
        }

        var built = Play(stocked: false);
        var taken = Play(stocked: true);
        // Play leaves its own world as the current one, so the fixture's world is put back.
        World.Current = World;

        // Without this, two empty journals would pass as equal.
        Assert.Contains("Unit.Awake", built);
        Assert.Equal(built, taken);
    }

    [Fact]
    public void A_scene_load_drops_the_stock_and_an_empty_stock_builds_as_always()
    {
        World.RegisterScene("Field", w => w.Stock(Unit, 1));
        World.RegisterScene("Other", _ => { });
        World.LoadScene("Field");
        // A count of 1 shows that the load keeps what the scene's own setup stocks.
        Assert.Equal(1, World.StockOf(Unit));

        World.LoadScene("Other");
        Assert.Equal(0, World.StockOf(Unit));
        var copy = World.Instantiate(Unit, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(2, copy.Transform.ChildCount);
    }

    [Fact]
    public void A_world_that_does_not_stock_ahead_builds_nothing_early_and_builds_on_demand()
    {
        World.StockAhead = false;
        World.Stock(Unit, 3);

        Assert.Equal(0, World.StockOf(Unit));
        Assert.Empty(Drain());
        var copy = World.Instantiate(Unit, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(2, copy.Transform.ChildCount);
    }
}
