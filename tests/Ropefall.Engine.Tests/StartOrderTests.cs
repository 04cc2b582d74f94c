namespace Ropefall.Engine.Tests;

// Copies waiting switched off for their Start (as pooled ones do) start in the order they were made,
// whatever order they are switched on in, and a Start that switches on or makes others behaves as if
// every waiting behaviour were looked at in turn.
public class StartOrderTests : CoreTest
{
    private class Starter : Behaviour
    {
        protected override void Start() => Journal.Add($"{Name}.Start");
    }

    private sealed class Switcher : Starter
    {
        public List<SceneObject> SwitchOn { get; } = new();

        protected override void Start()
        {
            base.Start();
            foreach (var obj in SwitchOn)
                obj.SetActive(true);
            new SceneObject("Made").AddComponent<Starter>();
        }
    }

    private static SceneObject Waiting<T>(string name) where T : Starter, new()
    {
        var obj = new SceneObject(name);
        obj.AddComponent<T>();
        obj.SetActive(false);
        return obj;
    }

    private List<string> Starts() => Drain().Where(e => e.EndsWith(".Start")).ToList();

    [Fact]
    public void Waiting_copies_start_in_the_order_they_were_made_not_switched_on()
    {
        var copies = Enumerable.Range(0, 5).Select(i => Waiting<Starter>($"W{i}")).ToList();
        Step(2);
        Assert.Empty(Starts());

        copies[3].SetActive(true);
        copies[1].SetActive(true);
        new SceneObject("Fresh").AddComponent<Starter>();
        Step();
        Assert.Equal(new[] { "W1.Start", "W3.Start", "Fresh.Start" }, Starts());

        copies[3].SetActive(false);
        copies[3].SetActive(true);
        copies[4].SetActive(true);
        Step(2);
        Assert.Equal(new[] { "W4.Start" }, Starts());
    }

    [Fact]
    public void A_start_that_switches_on_and_makes_others_starts_them_where_a_walk_would()
    {
        var before = Waiting<Starter>("Before");
        var switcher = Waiting<Switcher>("Switcher");
        var between = Waiting<Starter>("Between");
        var after = Waiting<Starter>("After");
        switcher.GetComponent<Switcher>()!.SwitchOn.AddRange(new[] { before, after });
        Step(2);
        Assert.Empty(Starts());

        switcher.SetActive(true);
        Step();
        // Those behind it in the list start in the same pass; the one before it and the new one next frame.
        Assert.Equal(new[] { "Switcher.Start", "After.Start" }, Starts());
        Step();
        Assert.Equal(new[] { "Before.Start", "Made.Start" }, Starts());

        between.SetActive(true);
        Step();
        Assert.Equal(new[] { "Between.Start" }, Starts());
    }
}
