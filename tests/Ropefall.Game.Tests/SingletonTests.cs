/*
 * Covers how Singleton finds, creates and gives up its component. Instance looks for one and makes
 * it if there is none, looks again when a scene load has destroyed the one it knew, and yields
 * null once the world has quit. Exists and TryGetInstance ask the same question without creating
 * anything.
 */
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace Ropefall.Game.Tests;

public class SingletonTests
{
    [Fact]
    public void Instance_in_a_scene_without_one_creates_exactly_one_named_object_kept_across_loads()
    {
        using var w = new TestWorld();
        w.RegisterScene("Empty", _ => { });

        var first = Singleton<DPManager>.Instance;
        var second = Singleton<DPManager>.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        // The full type name with its suffix marks an object made on demand, unlike the plain
        // "Manager" a scene builds for itself.
        Assert.Equal("_Scripts._Managers.DPManager (Singleton)", first!.SceneObject.Name);
        Assert.Single(w.World.FindAll<DPManager>());

        // The empty scene builds nothing, so a manager found after this load can only be the one
        // carried over.
        w.LoadScene("Empty");
        Assert.False(first.IsDestroyed);
        Assert.Same(first, Singleton<DPManager>.Instance);
    }

    [Fact]
    public void After_a_scene_change_the_new_scenes_component_is_found_not_the_destroyed_one()
    {
        using var w = new TestWorld();
        // The builder runs at each load, so loading "Game" twice gives a second manager while the
        // first is destroyed with its scene.
        w.RegisterScene("Game", world => new SceneObject(world, "Manager").AddComponent<DPManager>());
        w.LoadScene("Game");
        var old = Singleton<DPManager>.Instance;

        w.LoadScene("Game");
        var now = Singleton<DPManager>.Instance;

        // The old reference is still held here, which is why its IsDestroyed flag is checked.
        Assert.True(old!.IsDestroyed);
        Assert.NotSame(old, now);
        Assert.Equal("Manager", now!.SceneObject.Name);
    }

    [Fact]
    public void Exists_and_TryGetInstance_never_create_one()
    {
        using var w = new TestWorld();

        Assert.False(Singleton<EX_GameManager>.Exists);
        Assert.False(Singleton<EX_GameManager>.TryGetInstance(out _));
        Assert.Empty(w.World.FindAll<EX_GameManager>());

        var made = w.Add<EX_GameManager>("Game Manager");
        Assert.True(Singleton<EX_GameManager>.TryGetInstance(out var found));
        Assert.Same(made, found);
    }

    [Fact]
    public void After_the_application_quits_Instance_warns_and_returns_nothing_for_good()
    {
        using var w = new TestWorld();
        // The instance exists before the quit, so the null that follows is due to the quit and not
        // to a lookup that found nothing.
        Assert.NotNull(Singleton<EX_TimeManager>.Instance);

        w.World.Quit();

        Assert.Null(Singleton<EX_TimeManager>.Instance);
        Assert.True(w.Logged(LogLevel.Warning, "[Singleton] Instance '_Scripts._Managers.EX_TimeManager' already destroyed. Returning null."));
        Assert.False(Singleton<EX_TimeManager>.Exists);
    }

    [Fact]
    public void Time_manager_sets_the_frame_rate_to_60_on_creation()
    {
        using var w = new TestWorld();
        // Starting from 30 shows that the 60 comes from the manager; Instance is read only for the
        // side effect of creating it.
        w.World.Timing.TargetFrameRate = 30;
        _ = Singleton<EX_TimeManager>.Instance;
        Assert.Equal(60, Time.TargetFrameRate);
    }
}
