/*
 * Checks that the world's registry lists the renderers that are active and enabled, and works out
 * how shadows fade with height. Components enter and leave the lists through enabling, activation,
 * destruction and scene loads, without the tests registering anything. Switching takes effect at
 * once, while a destroyed object is checked only after a tick.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class RendererRegistryTests
{
    private readonly World _world = new();

    public RendererRegistryTests() => World.Current = _world;

    private RendererRegistry Registry => _world.GetSystem<RendererRegistry>();

    [Fact]
    public void Renderers_are_listed_only_while_active_and_enabled()
    {
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        var c = new SceneObject("C").AddComponent<MeshRenderer>();
        Assert.Equal(3, Registry.Meshes.Count);

        b.Enabled = false;
        a.SceneObject.SetActive(false);
        Assert.Equal(new[] { c }, Registry.Meshes);

        b.Enabled = true;
        a.SceneObject.SetActive(true);
        // Counting distinct entries catches a renderer that was listed twice in place of another
        // on its return.
        Assert.Equal(3, Registry.Meshes.Distinct().Count());

        _world.Destroy(c.SceneObject);
        _world.Tick(1f / 60f);
        // Sorted by name because switching off and on may change the order in the list.
        Assert.Equal(new[] { a, b }.OrderBy(r => r.Name), Registry.Meshes.OrderBy(r => r.Name));
    }

    [Fact]
    public void A_hierarchy_switched_off_at_its_root_leaves_the_list_and_a_scene_load_empties_it()
    {
        _world.RegisterScene("Empty", _ => { });
        var root = new SceneObject("Unit");
        root.AddComponent<ShadowCaster>();
        for (int i = 0; i < 3; i++)
        {
            var part = new SceneObject("Part");
            part.Transform.SetParent(root.Transform, false);
            part.AddComponent<MeshRenderer>();
        }
        Assert.Equal((3, 1), (Registry.Meshes.Count, Registry.Shadows.Count));

        // Only the root is switched; the parts' renderers must follow through the hierarchy.
        root.SetActive(false);
        Assert.Equal((0, 0), (Registry.Meshes.Count, Registry.Shadows.Count));

        // Fills the lists again, so the scene load has something to empty.
        root.SetActive(true);
        _world.LoadScene("Empty");
        Assert.Equal((0, 0), (Registry.Meshes.Count, Registry.Shadows.Count));
    }

    /// <summary>
    /// From 0.4 on the ground the opacity is halved at height 2. At 6 it has reached 0 and does not
    /// go negative, and below the ground it is 0 at once.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(2f, 0.2f)]
    [InlineData(6f, 0f)]
    [InlineData(-1f, 0f)]
    public void A_shadow_fades_as_its_object_rises_and_vanishes_below_the_ground(float height, float opacity)
    {
        var caster = new SceneObject("Unit").AddComponent<ShadowCaster>();
        caster.Opacity = 0.4f;
        caster.Transform.Position = new Vector3(3, height, 1);

        Assert.Equal(opacity, caster.CurrentOpacity, 3);
    }
}
