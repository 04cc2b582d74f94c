using System.Globalization;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Render;

namespace Ropefall.Bench;

/// <summary>
/// `bench --loads N`: the real game in the window going menu → battle → menu … through the scene
/// loader, N loads in all: each menu is shown for a second on its Cards page and left through the battle
/// button's opponent search, each battle is fought for four seconds by a field of units once the round
/// is live and left for the menu. Reports the process's resident
/// memory and the managed heap after the 5th and after the last load, so memory kept per load shows as a
/// climb between the two. The store lives in memory and the log stays off the console, so neither grows.
/// </summary>
public static class LoadCycleBench
{
    public const int EarlyLoad = 5;
    public const int FramesShown = 60;

    /// <summary>Frames a battle is fought for, with a field of units, so pools, shots and effects are used as in play.</summary>
    public const int FramesFought = 240;
    public const int UnitsFought = 24;

    public static int Run(int loads, TextWriter output, TextWriter error)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            error.WriteLine("ropefall: bench --loads needs a display (DISPLAY is not set).");
            return 1;
        }
        Log.ConsoleEnabled = false;
        Settings.UseMemory();
        Settings.SetInt(TutorialManager.TutorialStepKey, TutorialManager.FinishedStep);
        var world = new World();
        World.Current = world;
        GameScenes.Register(world);
        world.Timing.TargetFrameRate = 0;
        var driver = new LoadCycleDriver(loads);
        // With its sounds, as the game runs: the mixer's voices and the synthesised clips are part of the picture.
        using (var host = new Host(new HostOptions { FirstFrameShown = Ropefall.Game.Content.GameAudio.LoadInBackground }))
        {
            world.LoadScene(MenuScene.Name);
            host.Run(world, null, null);
        }
        Settings.Close();
        foreach (var line in driver.Report())
            output.WriteLine(line);
        return 0;
    }

    /// <summary>Resident memory of this process in MB, from /proc (Linux); 0 where there is none.</summary>
    public static double ResidentMegabytes()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            return 0;
        foreach (var line in File.ReadLines(status))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        return 0;
    }

    /// <summary>Steps the loads from inside the world, one settled scene at a time, and quits after the last.</summary>
    private sealed class LoadCycleDriver
    {
        private readonly int _loads;
        private readonly List<(int Load, double AsPlayedMb, double ResidentMb, double HeapMb)> _samples = new();
        private int _done;
        private int _settled;
        private bool _fighting;
        private int _unitsStarted;
        private bool _waitingForSearch;

        public LoadCycleDriver(int loads)
        {
            _loads = loads;
            World.Current!.FrameEnded += () => Step(World.Current!);
        }

        public IEnumerable<string> Report()
        {
            yield return $"{_done} loads, {_unitsStarted} units started in the battles";
            foreach (var (load, played, rss, heap) in _samples)
                yield return string.Format(CultureInfo.InvariantCulture, "after {0,3} loads: resident {1,7:F1} MB as played, {2,7:F1} MB after a full collection; managed heap {3,7:F1} MB", load, played, rss, heap);
            if (_samples.Count >= 2)
            {
                var first = _samples.First(s => s.Load == Math.Min(EarlyLoad, _loads));
                var last = _samples[^1];
                yield return string.Format(CultureInfo.InvariantCulture, "from load {0} to load {1}: resident {2:+0.0;-0.0} MB as played, {3:+0.0;-0.0} MB after a full collection; managed heap {4:+0.0;-0.0} MB",
                    first.Load, last.Load, last.AsPlayedMb - first.AsPlayedMb, last.ResidentMb - first.ResidentMb, last.HeapMb - first.HeapMb);
            }
        }

        private void Step(World world)
        {
            if (_waitingForSearch)
            {
                _waitingForSearch = SceneLoader.Instance is not { IsLoading: true };
                return;
            }
            if (SceneLoader.Instance is not { IsLoading: false, IsSceneReady: true } loader)
            {
                _settled = 0;
                return;
            }
            _settled++;
            bool battle = world.ActiveSceneName == GameScene.Name;
            if (battle && _settled == 1)
                _fighting = false;
            if (battle && !_fighting && Ropefall.Game.Sim.HeadlessBattle.IsRoundLive)
            {
                _fighting = true;
                _settled = 1;
                _unitsStarted += Ropefall.Game.Sim.Skirmish.Spawn(UnitsFought);
            }
            if (!battle && _settled == 1)
                MenuManager.Instance?.SnapToPage(MenuScene.CardsPage);
            if (_settled < (battle ? (_fighting ? FramesFought : int.MaxValue) : FramesShown))
                return;
            _settled = 0;
            if (_done == Math.Min(EarlyLoad, _loads) || _done == _loads || _done % 10 == 0)
                Sample();
            if (_done == _loads)
            {
                world.RequestQuit();
                return;
            }
            _done++;
            if (world.ActiveSceneName == MenuScene.Name)
            {
                // The battle button's way in: the opponent search, which loads the battle once it has a match.
                if (MenuManager.Instance is { searchEnemy: not null } menu)
                {
                    menu.SnapToPage(MenuScene.BattlePage);
                    menu.OpenSearchEnemy();
                    _waitingForSearch = true;
                }
                else
                {
                    DeckManager.Instance?.InitializeBotDeck();
                    loader.LoadScene(GameScene.Name);
                }
            }
            else
            {
                loader.LoadScene(MenuScene.Name);
            }
        }

        private void Sample()
        {
            double asPlayed = ResidentMegabytes();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            _samples.Add((_done, asPlayed, ResidentMegabytes(), GC.GetGCMemoryInfo(GCKind.FullBlocking).HeapSizeBytes / (1024.0 * 1024.0)));
        }
    }
}
