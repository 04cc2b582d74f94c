using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Hand;

/// <summary>
/// The hand gallery in a headless world: a field with the spawn areas, the dealt hand, the next-card view
/// and the managers around them. A test may change the deck or the energy before <see cref="Deal"/>;
/// pointer helpers take world points on the field and hand slot numbers.
/// </summary>
internal sealed class HandTable : IDisposable
{
    public HandTable(int seed = 12345)
    {
        W = new TestWorld(seed);
        Game = HandGalleryScene.Build(W.World);
        Deck = DeckManager.Instance!;
        Energy = EnergyManager.Instance!;
        Registry = AIManager.Instance!;
    }

    public TestWorld W { get; }
    public EX_GameManager Game { get; }
    public DeckManager Deck { get; }
    public EnergyManager Energy { get; }
    public AIManager Registry { get; }

    public static readonly Vector3 LeftArea = new(-5.5f, 0f, -7.5f);
    public static readonly Vector3 CentreArea = new(0f, 0f, -7.5f);
    public static readonly Vector3 BotHalf = new(2f, 0f, 6f);

    public CardData Card(string name) => Deck.allCards.First(c => c.cardName == name);

    public void UseDeck(params string[] names) => Deck.deck = names.Select(Card).ToList();

    /// <summary>Runs the set-up (pool, hand, arena) to its end.</summary>
    public void Deal() => W.Step(Deck.deck.Count + 8);

    /// <summary>Fixes the player's energy: no refill, so a test sees only what it spends.</summary>
    public void SetEnergy(float energy)
    {
        Energy.m_PlayerEnergyIncreaseRate = 0f;
        Energy.m_PlayerCurrentEnergy = energy;
        Energy.m_PlayerEnergyFillAmount = energy / 10f;
    }

    public Vector2 Screen(Vector3 world) => W.ScreenPoint(world);

    public Vector2 Slot(int index) => new(HandGalleryScene.SlotX[index], HandGalleryScene.SlotY);

    /// <summary>The card view standing in a hand slot now, if any.</summary>
    public CardHandler? CardIn(int slot) => HandSlots.CardIn(Game, slot);

    public string? NameIn(int slot) => HandSlots.NameIn(Game, slot);

    /// <summary>Presses a hand card, drags it onto the field point and lets go there.</summary>
    public void Play(int slot, Vector3 field) => W.Drag(Slot(slot), Screen(field), 12);

    /// <summary>Presses a hand card and drags it onto the field point, still holding it.</summary>
    public void Hold(int slot, Vector3 field) => W.Hold(Slot(slot), Screen(field), 12);

    /// <summary>Positions under scaled slots carry rounding; a hundredth of a pixel or unit is the same place.</summary>
    public static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");

    public void Dispose() => W.Dispose();
}
