using System.Numerics;
using _Scripts._Card;
using _Scripts._Unit;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

public partial class BotAIManager
{
    /// <summary>Where a random player unit stands now; the zero vector when the player has none.</summary>
    public Vector3 GetBestSpellPosition()
    {
        var units = AIManager.Instance?.EntitiesPlayer;
        if (units is null || units.Count == 0)
            return Vector3.Zero;
        Entity? pick = null;
        float best = float.MaxValue;
        foreach (var unit in units)
        {
            float key = Rng.Range(0f, 1f);
            if (key < best)
            {
                best = key;
                pick = unit;
            }
        }
        return pick!.Transform.Position;
    }

    /// <summary>Draws for a building's spot before the bot gives up on it for this decision.</summary>
    public const int BuildingDraws = 12;

    /// <summary>
    /// A random spot on the bot's half: buildings stand off the rope line to either side, troops anywhere
    /// across the width. A building's spot is drawn again while it would stand on another building or the
    /// hole's rim; with no free spot found the zero vector says "no place", and nothing is played.
    /// </summary>
    public Vector3 GetBestSpawnPosition(CardData card)
    {
        if (card.unitType == UnitType.Spell)
            return GetBestSpellPosition();
        if (card.unitType == UnitType.Building)
        {
            for (int i = 0; i < BuildingDraws; i++)
            {
                float side = Rng.Range(0, 100) >= 50 ? Rng.Range(3f, 7f) : Rng.Range(-7f, -3f);
                var spot = new Vector3(side, 0f, Rng.Range(3f, 10f));
                if (BuildingSpace.IsFree(card, spot))
                    return spot;
            }
            return Vector3.Zero;
        }
        float x = Rng.Range(-8f, 8f);
        return new Vector3(x, 0f, Rng.Range(3f, 12f));
    }

    /// <summary>Starts the card's unit for the bot at <paramref name="position"/>, pays for it and cycles the card.</summary>
    public void SpawnUnit(CardData card, Vector3 position)
    {
        if (position.LengthSquared() < 1e-10f || IsRoundOver())
            return;
        PlaceBotUnit(card, position);
        EnergyManager.Instance?.SpendBotEnergy(card.energyCost);
        UseCard(card);
    }

    // Once the round has ended the battle refuses every placement; paying for one then would leave the
    // bot's energy and card line out of step with what stands on the field.
    private static bool IsRoundOver()
        => Singleton<EX_GameManager>.TryGetInstance(out var game) && game.IsRoundOver;

    /// <summary>A played card goes to the back of the line; the hand is the front of the line again.</summary>
    public void UseCard(CardData card)
    {
        if (!_availableCards.Contains(card))
            return;
        _inLine.Remove(card);
        _inLine.Add(card);
        RebuildHand();
    }

    private void RebuildHand()
    {
        _availableCards.Clear();
        // Indexed: a query over the line would be garbage with every card the bot plays.
        for (int i = 0; i < _inLine.Count && i < HandSize; i++)
            _availableCards.Add(_inLine[i]);
    }

    // Bot units face the player's side; each starts as a bot unit, troop, building or spell alike. The
    // battle's game manager places them when it is there, so both ways of placing a bot unit agree.
    private void PlaceBotUnit(CardData card, Vector3 position)
    {
        if (Singleton<EX_GameManager>.TryGetInstance(out var game))
        {
            game.SpawnUnit(card, position);
            return;
        }
        if (card.unitTemplate is null)
        {
            Log.Warning($"'{card.cardName}' has no unit template; nothing is placed.", this);
            return;
        }
        var unit = World.Instantiate(card.unitTemplate, position, Rotations.Euler(0f, 180f, 0f));
        unit.GetComponent<ITroop>()?.Initialize(false);
    }
}
