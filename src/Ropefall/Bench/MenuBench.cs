using System.Diagnostics;
using _Scripts._Card;
using _Scripts._Chest;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Game.Sim;
using Ropefall.Render;

namespace Ropefall.Bench;

/// <summary>
/// Draws the menu in the bench's window, uncapped: each page of the strip, then the heaviest popups
/// (a card's detail over the Cards page, a chest's reveal), each shown through the game's own calls,
/// settled for a moment and then timed.
/// </summary>
public static class MenuBench
{
    public const int WarmUpFrames = 40;
    public const int Frames = 120;
    public const int SettleFrames = 240;
    public const double FpsBudget = 90;

    public static List<BenchMenuView> Run(Host host)
    {
        var views = new List<BenchMenuView>();
        var menu = Open();
        try
        {
            var manager = MenuManager.Instance;
            for (int page = 0; manager is not null && page < manager.pages.Count; page++)
            {
                manager.SnapToPage(page);
                views.Add(Time(host, menu, $"page {manager.pages[page].pageName}"));
            }
            int cards = manager?.pages.FindIndex(p => p.pageName == MenuManager.DeckPageName) ?? -1;
            if (cards >= 0 && CardPageManager.Instance?.AllCardHandlers.FirstOrDefault(h => h.CardData is not null) is { } card
                && CardDetailPanel.instance is { } detail)
            {
                manager!.SnapToPage(cards);
                detail.ShowPanel(card);
                views.Add(Time(host, menu, "card detail over Cards"));
            }
        }
        finally
        {
            menu.Dispose();
        }

        // The reveal is shown from a menu of its own, so the card detail does not lie under it.
        menu = Open();
        try
        {
            if (MenuManager.Instance?.chests.LastOrDefault() is { } chest && ChestRewardHandler.Instance is { } rewards)
            {
                rewards.OpenRewardPanel(chest.chestRewards, chest.chestSprite);
                views.Add(Time(host, menu, "chest reveal"));
            }
        }
        finally
        {
            menu.Dispose();
        }
        return views;
    }

    private static HeadlessBattle Open()
    {
        var menu = new HeadlessBattle(seed: 1);
        menu.World.LoadScene(MenuScene.Name);
        menu.World.Timing.TargetFrameRate = 0;
        // Past the launch cover's fade, so only the menu itself is timed.
        for (int i = 0; i < SettleFrames; i++)
            menu.Step();
        return menu;
    }

    private static BenchMenuView Time(Host host, HeadlessBattle menu, string view)
    {
        var probe = new SceneObject(menu.World, "FrameProbe").AddComponent<FrameProbe>();
        probe.Capacity(WarmUpFrames + Frames);
        host.Run(menu.World, WarmUpFrames + Frames, Environment.GetEnvironmentVariable("ROPEFALL_BENCH_SHOTS") is { Length: > 0 } dir
            ? Path.Combine(dir, view.Replace(' ', '-') + ".png") : null);
        var frameMs = new List<double>();
        for (int i = WarmUpFrames + 1; i < probe.Count; i++)
            frameMs.Add((probe.Stamp(i) - probe.Stamp(i - 1)) * 1000.0 / Stopwatch.Frequency);
        menu.World.Destroy(probe.SceneObject);
        double fps = frameMs.Count == 0 ? 0 : 1000.0 / Percentiles.Mean(frameMs);
        return new BenchMenuView(view, new BenchFigure(BenchRunner.Round(fps), "fps", ">= 90 fps", fps >= FpsBudget), BenchRunner.Round(Percentiles.Of(frameMs, 99)));
    }
}
