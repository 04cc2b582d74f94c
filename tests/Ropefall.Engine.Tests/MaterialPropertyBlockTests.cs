/*
 * Checks that a MaterialPropertyBlock keeps colours per shader property, and that a renderer
 * prefers such a colour to its material's. The block test works on plain objects. The renderer
 * test first makes a world current, since its SceneObject needs one.
 */
namespace Ropefall.Engine.Tests;

public sealed class MaterialPropertyBlockTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    [Theory]
    [InlineData("_BaseColor")]
    [InlineData("_EmissionColor")]
    [InlineData("_RimColor")]
    public void A_colour_set_on_any_property_is_read_back_copied_and_cleared(string property)
    {
        int id = Shader.PropertyToID(property);
        // Has to differ from the property under test, or the checks for an unset colour would
        // contradict the set one.
        int other = id == Shader.BaseColor ? Shader.EmissionColor : Shader.BaseColor;
        var block = new MaterialPropertyBlock();
        Assert.True(block.IsEmpty);

        block.SetColor(id, Red);
        Assert.False(block.IsEmpty);
        Assert.True(block.HasColor(id));
        Assert.False(block.HasColor(other));
        Assert.Equal(Red, block.GetColor(id, Blue));
        Assert.Equal(Blue, block.GetColor(other, Blue));

        var copy = new MaterialPropertyBlock();
        // Gives the copy a colour the source lacks, so that merging instead of replacing would
        // show.
        copy.SetColor(other, Blue);
        copy.CopyFrom(block);
        Assert.Equal(Red, copy.GetColor(id, Blue));
        Assert.False(copy.HasColor(other), "a copy takes the source's colours only");

        block.Clear();
        Assert.True(block.IsEmpty);
        Assert.Equal(Blue, block.GetColor(id, Blue));
        // The copy holds its own colours, so clearing the source leaves it intact.
        Assert.Equal(Red, copy.GetColor(id, Blue));
    }

    [Fact]
    public void A_renderer_shows_its_override_and_falls_back_to_its_material()
    {
        var world = new World();
        World.Current = world;
        var renderer = new SceneObject("Box").AddComponent<MeshRenderer>();
        renderer.Material = new Material("Paint", Blue);

        renderer.SetColor(Shader.BaseColor, Red);
        Assert.Equal(Red, renderer.BaseColor);

        // Null removes the override, and the material's blue shows again.
        renderer.SetPropertyBlock(null);
        Assert.Equal(Blue, renderer.BaseColor);
        Assert.Equal(Color.Black, renderer.EmissionColor);
    }
}
