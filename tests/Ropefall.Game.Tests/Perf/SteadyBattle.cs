using System.Diagnostics;
using System.Numerics;
using _Scripts;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Scenes;

namespace Ropefall.Game.Tests.Perf;

/// <summary>
/// The real battle scene, live, with opposing troops of every kind (melee and ranged, so shots fly)
/// standing within reach of each other over both halves. The bot is switched off once they are out, so
/// no card is played while frames are measured: what is left is the steady cost of the fight itself.
/// </summary>
internal sealed class SteadyBattle : IDisposable
{
    private static readonly float[] RowZ = { -11f, -8.5f, -6f, 4.5f, 7f, 9.5f };

    public SteadyBattle(int units = 100)
    {
        W = LoaderWorld.Create();
        W.LoadScene(GameScene.Name);
        W.RunLoad();
        for (int i = 0; i < 60 * 30 && !(GameTimer.Instance is { IsRunning: true }); i++)
            W.Step();
        if (W.World.FindFirst<BotAIManager>() is { } bot)
            bot.Enabled = false;
        Spawn(units);
    }

    public TestWorld W { get; }

    public static int LiveUnits => AIManager.Instance is { } r ? r.EntitiesPlayer.Count + r.EntitiesEnemy.Count : 0;

    /// <summary>Bytes allocated on this thread and wall-clock milliseconds of each of <paramref name="frames"/> frames.</summary>
    public (long[] Bytes, double[] Ms) Measure(int frames)
    {
        var bytes = new long[frames];
        var ms = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            W.World.Tick(TestWorld.FrameTime);
            long t1 = Stopwatch.GetTimestamp();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b0;
            ms[i] = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
        }
        return (bytes, ms);
    }

    private void Spawn(int units)
    {
        var cards = DeckManager.Instance!.allCards
            .Where(c => c.unitTemplate is not null && c.unitType is not (UnitType.Spell or UnitType.Building))
            .Where(IsTroop)
            .ToList();
        int pairs = (units + 1) / 2;
        int columns = Math.Max(1, (int)MathF.Ceiling(pairs / (float)RowZ.Length));
        for (int i = 0; i < pairs; i++)
        {
            float x = columns == 1 ? 0f : -8f + 16f * (i % columns) / (columns - 1);
            float z = RowZ[i / columns % RowZ.Length];
            var card = cards[i % cards.Count];
            Start(card, new Vector3(x, 0f, z), player: true);
            Start(card, new Vector3(x, 0f, z + 1f), player: false);
        }
    }

    private static bool IsTroop(CardData card)
    {
        var probe = World.Current.Instantiate(card.unitTemplate!, new Vector3(0f, -100f, 0f), Quaternion.Identity);
        bool troop = probe.GetComponent<ITroop>() is not null;
        World.Current.DestroyImmediate(probe);
        return troop;
    }

    private static void Start(CardData card, Vector3 at, bool player)
    {
        var unit = World.Current.Instantiate(card.unitTemplate!, at, player ? Quaternion.Identity : Rotations.Euler(0f, 180f, 0f));
        unit.GetComponent<ITroop>()!.Initialize(player);
    }

    public void Dispose() => W.Dispose();
}
