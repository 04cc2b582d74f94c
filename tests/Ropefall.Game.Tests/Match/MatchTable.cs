using System.Numerics;
using _Scripts;
using _Scripts._Card;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Hand;
using Ropefall.Game.Tests.Scenes;

namespace Ropefall.Game.Tests.Match;

/// <summary>
/// The real battle as a player meets it: the game's scenes registered, the "Game" scene loaded and set
/// up by the scene loader to its end, then driven through the pointer on the virtual screen. The bot is
/// held back unless a test asks for it, so what the field shows is what the test did.
/// </summary>
internal sealed class MatchTable : IDisposable
{
    /// <param name="deck">A stored deck for the player, in slot order; the default deck when left out.</param>
    public MatchTable(bool bot = false, params string[] deck)
    {
        W = LoaderWorld.Create();
        if (deck.Length > 0)
            StoreDeck(deck);
        W.LoadScene(GameScene.Name);
        W.RunLoad();
        if (!bot)
            Bot.Enabled = false;
    }

    public static void StoreDeck(IReadOnlyList<string> names)
    {
        Settings.SetInt("DeckInitialized", 1);
        Settings.SetInt("DeckSize", names.Count);
        for (int i = 0; i < names.Count; i++)
        {
            Settings.SetString($"Deck_Card_{i}", names[i]);
            Settings.SetInt($"Deck_Order_{i}", i);
        }
    }

    public TestWorld W { get; }
    public EX_GameManager Game => Singleton<EX_GameManager>.Instance!;
    public EnergyManager Energy => EnergyManager.Instance!;
    public AIManager Registry => AIManager.Instance!;
    public BotAIManager Bot => BotAIManager.Instance!;
    public RoundManager Rounds => RoundManager.Instance!;
    public RopeManager Rope => RopeManager.Instance!;
    public GameTimer Timer => GameTimer.Instance!;
    public EX_UIManager Ui => W.World.FindFirst<EX_UIManager>()!;
    public string Scene => W.World.ActiveSceneName;

    /// <summary>Fixes the player's energy with no refill, so a test sees only what it spends.</summary>
    public void SetEnergy(float energy)
    {
        Energy.m_PlayerEnergyIncreaseRate = 0f;
        Energy.m_PlayerCurrentEnergy = energy;
        Energy.m_PlayerEnergyFillAmount = energy / 10f;
        // The hand's cards read the new energy on their next frame.
        W.Step();
    }

    public Vector2 Screen(Vector3 world) => W.ScreenPoint(world);

    public Vector2 Slot(int index)
    {
        var p = Game.cardHolderList[index].Position;
        return new Vector2(p.X, p.Y);
    }

    public CardHandler? CardIn(int slot) => HandSlots.CardIn(Game, slot);

    public string? NameIn(int slot) => HandSlots.NameIn(Game, slot);

    /// <summary>Presses a hand card and drags it onto the field point, still holding it.</summary>
    public void Hold(int slot, Vector3 field) => W.Hold(Slot(slot), Screen(field), 12);

    /// <summary>Presses a hand card, drags it onto the field point and lets go there.</summary>
    public void Play(int slot, Vector3 field) => W.Drag(Slot(slot), Screen(field), 12);

    /// <summary>Steps frames until <paramref name="done"/> holds, failing after <paramref name="seconds"/> of frames.</summary>
    public void StepUntil(Func<bool> done, float seconds, string what)
    {
        int frames = (int)(seconds / TestWorld.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (done())
                return;
            W.Step();
        }
        Assert.True(done(), what + " did not happen within " + seconds + " s");
    }

    /// <summary>Runs the loader's load of the next round (or the menu) to its end.</summary>
    public void RunLoad() => W.RunLoad();

    public void Dispose() => W.Dispose();
}
