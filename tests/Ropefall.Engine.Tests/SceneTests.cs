/*
 * Covers component lookup, scene-wide finds and the replacing of one scene by another. The
 * constructor registers a Menu and a Game builder, and loading a scene by name runs its builder.
 * Probe objects leave their lifecycle calls in the Journal, which shows what was created,
 * destroyed or still updated around a load. Loader and Switcher ask for a load from inside Update,
 * so the tests can tell at which point of which frame the swap happens.
 */
namespace Ropefall.Engine.Tests;

public class SceneTests : CoreTest
{
    /// <summary>
    /// Lets the tests look a component up by interface as well as by class.
    /// </summary>
    private interface IMarker
    {
    }

    private sealed class Marked : Probe, IMarker
    {
    }

    private sealed class Loader : Probe
    {
        public SceneLoadOperation? Operation;

        protected override void Update()
        {
            // The null check keeps it to one load: the key is pressed once and the behaviour is
            // kept across the swap.
            if (Operation is null && Input.GetKeyDown(Key.R))
                Operation = SceneManager.LoadSceneAsync("Game");
        }
    }

    public SceneTests()
    {
        World.RegisterScene("Menu", w => ObjectWithProbe("MenuThing"));
        // Both objects carry the tag, so a loaded Game scene is recognised by two finds for
        // "Respawn".
        World.RegisterScene("Game", w =>
        {
            var board = ObjectWithProbe("Board");
            board.Tag = "Respawn";
            ObjectWithProbe("Piece", board).Tag = "Respawn";
        });
    }

    [Fact]
    public void GetComponent_looks_down_the_hierarchy_skipping_inactive_objects_unless_asked_and_up_to_the_root()
    {
        var root = new SceneObject("Root");
        var a = new SceneObject("A");
        a.Transform.SetParent(root.Transform);
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(a.Transform);
        var deep = hidden.AddComponent<Marked>();
        var b = new SceneObject("B");
        b.Transform.SetParent(root.Transform);
        var visible = b.AddComponent<Marked>();
        hidden.SetActive(false);

        // Hidden comes before B in the hierarchy, so skipping it yields B's component, while
        // asking for inactive ones yields the deep one first.
        Assert.Same(visible, root.GetComponentInChildren<Marked>());
        Assert.Same(deep, root.GetComponentInChildren<IMarker>(includeInactive: true));
        Assert.Equal(new object[] { visible }, root.GetComponentsInChildren<IMarker>());
        Assert.Equal(2, root.GetComponentsInChildren<Marked>(includeInactive: true).Count);
        // The object the search starts from is skipped too when it is inactive, yet a plain
        // GetComponent still finds the component there.
        Assert.Null(hidden.GetComponentInChildren<Marked>());
        Assert.Same(deep, hidden.GetComponent<Behaviour>());
        Assert.Same(hidden.Transform, deep.GetComponent<Transform>());

        var onRoot = root.AddComponent<Marked>();
        // The upward search begins at the object itself, so deep finds its own component although
        // its object is inactive. A has none and goes on to the root.
        Assert.Same(deep, deep.GetComponentInParent<IMarker>());
        Assert.Same(onRoot, a.GetComponentInParent<Marked>());
        Assert.Null(root.GetComponentInParent<Loader>());
    }

    [Fact]
    public void Finds_see_only_live_active_objects_unless_asked()
    {
        var shown = ObjectWithProbe("Shown");
        shown.Tag = "Player";
        var hidden = ObjectWithProbe("Hidden");
        hidden.Tag = "Player";
        hidden.SetActive(false);
        var doomed = ObjectWithProbe("Doomed");
        doomed.Tag = "Player";

        Assert.Same(shown.GetComponent<Probe>(), SceneManager.FindFirst<Probe>());
        Assert.Equal(2, SceneManager.FindAll<Probe>().Count);
        Assert.Equal(3, SceneManager.FindAll<Probe>(includeInactive: true).Count);
        Assert.Same(shown, SceneManager.FindWithTag("Player"));
        // Results come in the order the objects were made, without the hidden one.
        Assert.Equal(new[] { shown, doomed }, SceneManager.FindAllWithTag("Player"));
        Assert.Null(SceneManager.FindWithTag("Nobody"));

        World.Destroy(doomed);
        Step();
        Assert.Equal(new[] { shown }, SceneManager.FindAllWithTag("Player"));
        // What remains is the shown object and the inactive one; the destroyed one is gone even
        // from a search that includes inactive objects.
        Assert.Equal(2, SceneManager.FindAll<Probe>(includeInactive: true).Count);
    }

    [Fact]
    public void LoadSceneAsync_holds_at_ninety_percent_until_allowed_then_replaces_the_scene()
    {
        World.LoadScene("Menu");
        var kept = ObjectWithProbe("Loader");
        var keptChild = ObjectWithProbe("LoaderChild", kept);
        // Only the child is marked, yet its parent must survive as well.
        SceneManager.KeepAcrossLoads(keptChild);
        var menuThing = World.FindByName("MenuThing")!;
        Assert.Equal("Menu", SceneManager.ActiveSceneName);
        Step();
        Drain();

        var op = SceneManager.LoadSceneAsync("Game");
        op.AllowActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            Step();
            progress.Add(op.Progress);
        }
        // Progress grows by 0.3 a frame and stands at 0.9 from the third frame for as long as
        // activation is withheld.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f }, progress.Select(p => MathF.Round(p, 3)));
        Assert.False(op.IsDone);
        // A scene object converts to true while it is alive, so this says the old scene is still
        // standing.
        Assert.True(menuThing);
        Assert.Equal("Menu", SceneManager.ActiveSceneName);

        bool completed = false;
        op.Completed += _ => completed = true;
        op.AllowActivation = true;
        Drain();
        Step();

        Assert.True(op.IsDone && completed);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Game", SceneManager.ActiveSceneName);
        Assert.False(menuThing);
        Assert.True(kept && keptChild);
        Assert.Contains("MenuThing.OnDestroy", Journal);
        Assert.DoesNotContain("Loader.OnDestroy", Journal);
        Assert.Equal(2, SceneManager.FindAllWithTag("Respawn").Count);
        Assert.Contains("Board.Awake", Journal);
    }

    [Fact]
    public void A_kept_object_asked_to_go_before_a_load_still_goes()
    {
        World.LoadScene("Menu");
        var kept = ObjectWithProbe("Kept");
        SceneManager.KeepAcrossLoads(kept);
        // The destroy request comes before the load, and the keep mark must not cancel it.
        World.Destroy(kept);
        World.LoadScene("Game");
        Step();
        Assert.False(kept);
    }

    [Fact]
    public void ReloadActiveScene_rebuilds_it_from_a_behaviours_update()
    {
        World.LoadScene("Game");
        var oldBoard = SceneManager.FindWithTag("Respawn")!;
        var loader = new SceneObject("Loader").AddComponent<Loader>();
        SceneManager.KeepAcrossLoads(loader.SceneObject);

        World.Input.SetKey(Key.R, true);
        // The load starts inside the first of these frames, so the old board outlives all three
        // and goes in the fourth.
        Step(3);
        Assert.True(oldBoard);
        Step();
        Assert.True(loader.Operation!.IsDone);
        Assert.False(oldBoard);
        Assert.NotNull(SceneManager.FindWithTag("Respawn"));

        var reload = SceneManager.ReloadActiveScene();
        var newBoard = SceneManager.FindWithTag("Respawn")!;
        // Asked for between frames, the reload is through after three steps, one fewer than when
        // an Update starts it.
        Step(3);
        Assert.True(reload.IsDone);
        Assert.False(newBoard);
        Assert.Equal("Game", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void An_unknown_scene_is_a_logged_error_and_nothing_changes()
    {
        World.LoadScene("Menu");
        var op = SceneManager.LoadSceneAsync("Nowhere");
        SceneManager.LoadScene("Nowhere");
        Step(5);

        // A failed operation is not done, so code that waits on IsDone alone would wait on. Both
        // calls log, hence two errors.
        Assert.True(op.HasFailed);
        Assert.False(op.IsDone);
        Assert.Equal("Menu", SceneManager.ActiveSceneName);
        Assert.Equal(2, TakeErrors().Count(e => e.Message.Contains("Nowhere")));
    }

    [Fact]
    public void LoadScene_called_during_a_frame_swaps_the_scene_at_the_end_of_that_frame()
    {
        World.LoadScene("Menu");
        var menuThing = SceneManager.FindFirst<Probe>()!.SceneObject;
        var switcher = new SceneObject("Switcher").AddComponent<Switcher>();
        SceneManager.KeepAcrossLoads(switcher.SceneObject);
        ObjectWithProbe("After");
        Step();

        Assert.Equal("Game", SceneManager.ActiveSceneName);
        Assert.False(menuThing);
        // After belongs to the scene being left, so its LateUpdate shows that the frame ran on to
        // its end before the swap.
        Assert.Contains("After.LateUpdate", Journal);
    }

    private sealed class Switcher : Behaviour
    {
        protected override void Update()
        {
            // The switcher is kept across the load, so without the frame check it would ask for
            // the scene again in later frames.
            if (Time.FrameCount == 1)
                SceneManager.LoadScene("Game");
        }
    }
}
