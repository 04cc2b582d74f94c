/*
 * Fixes the exact text produced by the number, time and enum formatters, and the results of small
 * list, transform and caching helpers. Most cases are tables that pair an input with its expected
 * string, chosen around rounding limits, unit changes and zero. A TestWorld is created where a
 * test needs scene objects, random numbers or a manager, while the time and enum tests call the
 * extension methods directly.
 */
using _Scripts._Card;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace Ropefall.Game.Tests;

public class FormatTests
{
    /// <summary>
    /// The flags after the value are f2, for two decimals, and under1000, which cuts values below
    /// 1000 to whole numbers: 999.9 gives 999, not 1000. Zero decimals are dropped (2K, 1K), but a
    /// partly used pair is kept (1.50K). 1e30 is written as 1000ae, so ae stands for 1e27 and a
    /// larger number grows in front of it.
    /// </summary>
    [Theory]
    [InlineData(950f, false, true, "950")]
    [InlineData(999.9f, false, true, "999")]
    [InlineData(1500f, false, true, "1.5K")]
    [InlineData(2000f, false, true, "2K")]
    [InlineData(1250f, true, true, "1.25K")]
    [InlineData(1000f, true, true, "1K")]
    [InlineData(1500f, true, true, "1.50K")]
    [InlineData(12.5f, false, false, "12.5")]
    [InlineData(3f, false, false, "3")]
    [InlineData(2_500_000f, false, false, "2.5M")]
    [InlineData(1e30f, false, false, "1000ae")]
    public void ConvertToText(float value, bool f2, bool under1000, string expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, value.ConvertToText(f2, under1000));
    }

    // A German machine writes decimals with a comma; the game's numbers read the same everywhere.
    [Theory]
    [InlineData("convert", 1500f, "1.5K")]
    [InlineData("convert", 2000f, "2K")]
    [InlineData("convert", 1250f, "1.25K")]
    [InlineData("money", 1500f, "$1.5K")]
    [InlineData("money", 2_500_000f, "$2.5M")]
    [InlineData("money", 12_345f, "$12.3K")]
    public void Numbers_are_written_the_same_on_a_machine_with_a_comma_for_decimals(string format, float value, string expected)
    {
        using var w = new TestWorld();
        var game = w.Add<_Scripts._Managers.EX_GameManager>("Game");
        // A formatter that relied on the current culture would now write 1,5K. The culture is
        // switched just before the text is made, so the call itself runs under it.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        // Two decimals are requested only for the 1250 row, the one whose expected text needs
        // them.
        string text = format == "money" ? game.ReturnMoneyText(value) : value.ConvertToText(value == 1250f, true);
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// Seconds are rounded first, with halves going to the even number: 2.5 gives 2, 3.5 gives 4,
    /// and 59.5 becomes a full minute. Then at most the two largest units are written and empty
    /// ones left out, so 3725 loses its 5 seconds and 86400 is just 1d. Zero has no unit to write
    /// and gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(65f, "1m 5s")]
    [InlineData(59.5f, "1m")]
    [InlineData(2.5f, "2s")]
    [InlineData(3.5f, "4s")]
    [InlineData(3725f, "1h 2m")]
    [InlineData(90000f, "1d 1h")]
    [InlineData(86400f, "1d")]
    public void ToFormattedTime(float seconds, string expected) => Assert.Equal(expected, seconds.ToFormattedTime());

    /// <summary>
    /// Rounding comes before the split into units, so 3599.5 becomes 3600 and gains an hour field.
    /// The leading field is not padded, while later ones have two digits: 93784 = 1 day + 2 h + 3
    /// min + 4 s. Negative time shows as 0:00.
    /// </summary>
    [Theory]
    [InlineData(125f, "2:05")]
    [InlineData(0f, "0:00")]
    [InlineData(3599.5f, "1:00:00")]
    [InlineData(3723f, "1:02:03")]
    [InlineData(93784f, "1:02:03:04")]
    [InlineData(-0.6f, "0:00")]
    public void ToCountdownFormat(float seconds, string expected) => Assert.Equal(expected, seconds.ToCountdownFormat());

    [Fact]
    public void ToFormattedString_spaces_inner_capitals_and_an_undefined_value_is_empty()
    {
        Assert.Equal("Attack Power", StatType.AttackPower.ToFormattedString());
        Assert.Equal("Health", StatType.Health.ToFormattedString());
        Assert.Equal("", ((StatType)99).ToFormattedString());
    }

    [Fact]
    public void RandomElement_picks_from_the_whole_list_and_an_empty_list_gives_the_default()
    {
        using var w = new TestWorld();
        var list = new List<int> { 1, 2, 3 };
        // With 200 draws, missing one of three elements by chance is practically impossible, so a
        // missing value means the ends of the list are not reachable.
        var seen = Enumerable.Range(0, 200).Select(_ => list.RandomElement()).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, seen);
        Assert.Equal(0, new List<int>().RandomElement());
    }

    [Fact]
    public void Transform_chores()
    {
        using var w = new TestWorld();
        var parent = w.Object("Parent");
        for (int i = 0; i < 3; i++)
            new SceneObject("Child").Transform.SetParent(parent.Transform, false);
        var child = parent.Transform.GetChild(0);
        child.LocalPosition = new System.Numerics.Vector3(1, 2, 3);
        child.LocalScale = new System.Numerics.Vector3(2, 2, 2);
        child.LocalReset();
        Assert.Equal(System.Numerics.Vector3.Zero, child.LocalPosition);
        Assert.Equal(System.Numerics.Vector3.One, child.LocalScale);

        parent.Transform.DestroyChildren();
        // The count is read only after a frame, so removal need not be immediate.
        w.Step();
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void GetWait_shares_one_wait_per_duration_and_the_camera_is_cached_until_destroyed()
    {
        using var w = new TestWorld();
        Assert.Same(Helpers.GetWait(0.5f), Helpers.GetWait(0.5f));
        Assert.NotSame(Helpers.GetWait(0.5f), Helpers.GetWait(1f));

        var cam = w.Object("Camera").AddComponent<Camera>();
        Assert.Same(cam, Helpers.Camera);
        // The camera must be gone at once, because the next lookup has to notice that the cached
        // one is destroyed and search again.
        w.World.DestroyImmediate(cam.SceneObject);
        var next = w.Object("Camera 2").AddComponent<Camera>();
        Assert.Same(next, Helpers.Camera);
    }
}
