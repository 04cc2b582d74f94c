/*
 * Checks the cards gallery scene in two ways. The first test loads it inside a TestWorld and
 * inspects the live card views and the detail panel; the second starts the built game as a
 * separate process, has it save a screenshot and judges the picture by its colours. Both share a
 * temporary folder that is made and removed around each test.
 */
using System.Diagnostics;
using _Scripts._Card;
using Ropefall.Engine;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Cards;

public class CardsGalleryTests : IDisposable
{
    /// <summary>
    /// A fresh name per test instance keeps parallel runs apart; the screenshot and the game's data
    /// folder both go here.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ropefall-cards-" + Guid.NewGuid().ToString("N"));

    public CardsGalleryTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A folder that cannot be deleted because of an IOException is left behind and does not
        // fail the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void The_gallery_builds_quietly_with_its_cards_in_their_states_and_the_panel_open()
    {
        using var w = new TestWorld();
        CardsGalleryScene.Register(w.World);
        w.LoadScene(CardsGalleryScene.Name);
        w.Step(10);

        Assert.DoesNotContain(w.Logs, e => e.Level is LogLevel.Warning or LogLevel.Error);
        var views = w.World.FindAll<CardHandler>();
        Assert.Contains(views, v => v.CardData?.cardName == "Knight" && v.CardState == CardState.InGame && v.Button!.Interactable);
        Assert.Contains(views, v => v.CardData?.cardName == "Giant" && v.CardState == CardState.InGame && !v.Button!.Interactable);
        var panel = CardDetailPanel.instance!;
        Assert.True(panel.IsPanelActive);
        Assert.Equal(5, panel.StatRows.Count);
    }

    [DisplayFact]
    public void The_window_draws_the_cards_above_the_open_panel()
    {
        var shot = Path.Combine(_dir, "cards.png");
        var exe = Path.Combine(AppContext.BaseDirectory, "Ropefall.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { exe, "--scene", CardsGalleryScene.Name, "--frames", "30", "--screenshot", shot, "--data-dir", _dir })
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both streams are read from the start, because a child process blocks once an unread pipe
        // is full and would then never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(90)), "the game did not finish in 90 s");
        Assert.True(process.ExitCode == 0, output.Result + errors.Result);

        var image = Png.Read(shot);
        Assert.True(image.DistinctColors() > 200, "the screenshot looks blank");
        // The purple energy drops hang on the cards at the top; the panel's cream page fills the bottom.
        static bool IsDrop(uint c) => (c >> 24) > 120 && ((c >> 16) & 0xFF) < 90 && ((c >> 8) & 0xFF) > 180;
        static bool IsCream(uint c) => (c >> 24) > 240 && ((c >> 16) & 0xFF) > 235 && ((c >> 8) & 0xFF) > 220;
        // The margin of 100 matters when the bottom half has no such pixels at all: the top then
        // still needs at least 101.
        Assert.True(image.Count(IsDrop, top: true) > 5 * image.Count(IsDrop, top: false) + 100);
        Assert.True(image.Count(IsCream, top: false) > 10000);
    }
}
