using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Tests.Spells;
using Ropefall.Game.Tests.Units;

namespace Ropefall.Game.Tests.Bot;

/// <summary>
/// The unit arena plus what the bot plays against: the deck storage holding the bot's deck, the energy
/// manager and the bot itself. Energy can be set by hand; the refill is slowed to nothing unless asked.
/// </summary>
internal sealed class BotTable : IDisposable
{
    public BotTable(int seed = 12345, float botRefill = 0f)
    {
        Arena = new UnitArena(seed);
        Deck = W.Add<DeckManager>("Deck");
        Energy = W.Add<EnergyManager>("Energy", e => e.m_BotEnergyIncreaseRate = botRefill);
        Bot = W.Add<BotAIManager>("Bot");
    }

    public UnitArena Arena { get; }
    public TestWorld W => Arena.W;
    public DeckManager Deck { get; }
    public EnergyManager Energy { get; }
    public BotAIManager Bot { get; }

    public CardData Card(string name) => Arena.Cards.Find(name) ?? throw new ArgumentException(name);

    public BotTable WithDeck(params string[] names)
    {
        Deck.BotDeck = names.Select(Card).ToList();
        return this;
    }

    /// <summary>Line and hand as given, without the shuffle, so a test knows which card is where.</summary>
    public BotTable WithLine(params string[] names)
    {
        Bot._inLine = names.Select(Card).ToList();
        Bot._availableCards = Bot._inLine.Take(BotAIManager.HandSize).ToList();
        return this;
    }

    public float BotEnergy
    {
        get => Energy.m_BotCurrentEnergy;
        set
        {
            Energy.m_BotCurrentEnergy = value;
            Energy.m_BotEnergyFillAmount = value / 10f;
        }
    }

    /// <summary>Still player knights standing in a tight group (pullers on the rope line).</summary>
    public List<Knight> PlayerGroup(Vector3 centre, int count)
        => Enumerable.Range(0, count).Select(i => Arena.StillKnight(true, centre + new Vector3(i * 0.8f, 0, 0))).ToList();

    public List<Entity> BotUnits => Arena.Registry.EntitiesEnemy.ToList();

    public void Dispose() => Arena.Dispose();
}
