/*
 * Checks how EX_LevelManager picks and loads levels and how its developer keys behave. LoadLevel,
 * NextLevel and CurrentLevel work on the levels list, which some tests fill by hand. Initalize
 * fills it from two settings, level (a number counted from zero) and levels (names split by
 * commas), and loads the chosen name as the asset Levels/Level_ plus that name. Settings and
 * assets therefore have to be in place before Initalize runs.
 */
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Tests;

public class LevelManagerTests
{
    private static EX_LevelManager ManagerWith(TestWorld w, int count)
        => w.Add<EX_LevelManager>("Levels", m =>
        {
            for (int i = 0; i < count; i++)
                m.levels.Add(new EX_Level());
        });

    [Fact]
    public void LoadLevel_outside_the_list_logs_and_keeps_the_selection()
    {
        using var w = new TestWorld();
        var m = ManagerWith(w, 2);
        var second = m.LoadLevel(1);
        // With two levels the valid indexes are 0 and 1, so 2 and -1 are the nearest bad ones;
        // both return null and leave index 1 selected.
        w.ExpectError("Invalid Level Index");

        Assert.Null(m.LoadLevel(2));
        Assert.Null(m.LoadLevel(-1));
        Assert.Same(second, m.CurrentLevel());
        Assert.Equal(1, m.CurrentLevelIndex());
        Assert.Equal(2, m.LevelCount());
    }

    [Fact]
    public void NextLevel_wraps_to_the_first_after_the_last_with_a_warning()
    {
        using var w = new TestWorld();
        var m = ManagerWith(w, 1);
        m.LoadLevel(0);

        Assert.Same(m.levels[0], m.NextLevel());
        Assert.True(w.Logged(LogLevel.Warning, "End Of Level Count"));
        Assert.Same(m.levels[0], m.RestartLevel());
    }

    [Fact]
    public void CurrentLevel_before_any_load_logs_and_gives_nothing()
    {
        using var w = new TestWorld();
        w.ExpectError("Level is null");
        Assert.Null(ManagerWith(w, 1).CurrentLevel());
    }

    [Fact]
    public void Initalize_with_a_stored_level_past_the_list_loads_a_random_one_and_records_it()
    {
        using var w = new TestWorld();
        var levels = new[] { "A", "B", "C" }.ToDictionary(n => n, _ => new EX_Level());
        foreach (var (name, level) in levels)
            Assets.Register("Levels/Level_" + name, level);
        // Number 5 is past the three names, so a random index from 0 to 2 is taken and kept in
        // levelnumber, while currentLevelNumber stays 5. An index of 1, for example, means the
        // asset Levels/Level_B, and only that one goes into the list.
        Settings.SetInt("level", 5);
        Settings.SetString("levels", "A,B,C");
        Time.TimeScale = 1.5f;
        var m = w.Add<EX_LevelManager>("Levels");

        m.Initalize();

        Assert.Equal(5, m.currentLevelNumber);
        Assert.Equal(3, m.levelCount);
        Assert.InRange(m.levelnumber, 0, 2);
        Assert.Same(levels["ABC"[m.levelnumber].ToString()], m.CurrentLevel());
        Assert.Single(m.levels);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Initalize_uses_the_default_level_list_and_builds_the_levels_scene_content()
    {
        using var w = new TestWorld();
        LevelAssets.RegisterAll();
        var arena = new Template("Arena", _ => { });
        // The template is set on the asset itself, and Initalize meets it there because loading
        // the same path gives the same object.
        Assets.Load<EX_Level>("Levels/Level_2")!.levelTemplate = arena;
        Settings.SetInt("level", 1);
        var m = w.Add<EX_LevelManager>("Levels");

        m.Initalize();

        Assert.Same(Assets.Load<EX_Level>("Levels/Level_2"), m.CurrentLevel());
        Assert.NotNull(w.World.FindByName("Arena"));
    }

    [Fact]
    public void Initalize_with_a_missing_level_asset_says_which_and_loads_nothing()
    {
        using var w = new TestWorld();
        Settings.SetString("levels", "Nowhere");
        // Two errors are expected: one naming the missing asset, then one from loading a level out
        // of the list that was left empty.
        w.ExpectError("Levels/Level_Nowhere");
        w.ExpectError("Invalid Level Index");
        var m = w.Add<EX_LevelManager>("Levels");

        m.Initalize();

        Assert.Empty(m.levels);
    }

    [Fact]
    public void Developer_keys_act_only_with_dev_mode_and_never_while_typing()
    {
        using var w = new TestWorld();
        int builds = 0;
        w.RegisterScene("Game", world => { builds++; new SceneObject(world, "Levels").AddComponent<EX_LevelManager>(); });
        w.LoadScene("Game");
        Settings.SetInt("CupCount", 40);

        // The first load has set builds to 1, so staying at 1 means no reload. R alone reloads and
        // keeps the cups; with left Shift it clears them too, but only in dev mode and with no
        // text field focused.
        w.Press(Key.R);
        w.Press(Key.R, Key.LeftShift);
        w.Step(5);
        Assert.Equal(1, builds);
        Assert.Equal(40, Settings.GetInt("CupCount"));

        AppInfo.DevMode = true;
        w.World.Input.TextFieldFocused = true;
        w.Press(Key.R, Key.LeftShift);
        w.Step(5);
        Assert.Equal(1, builds);

        w.World.Input.TextFieldFocused = false;
        w.Press(Key.R);
        w.Step(5);
        Assert.Equal(2, builds);
        Assert.Equal(40, Settings.GetInt("CupCount"));

        w.Press(Key.R, Key.LeftShift);
        w.Step(5);
        Assert.Equal(3, builds);
        Assert.False(Settings.HasKey("CupCount"));
    }
}
