using System.Numerics;
using _Scripts._Card;
using _Scripts._Unit;
using Ropefall.Engine;

namespace _Scripts._Managers;

public partial class EX_GameManager
{
    public const string EnemySpawnAreaTag = "EnemySpawnArea";

    /// <summary>Creates and starts a bot-side unit facing the player; the zero vector means "no place found".</summary>
    public void SpawnUnit(CardData card, Vector3 position)
    {
        if (position.LengthSquared() < 1e-10f || _roundOver)
            return;
        if (card.unitTemplate is null)
        {
            Log.Warning($"'{card.cardName}' has no unit template; nothing is placed.", this);
            return;
        }
        var unit = World.Instantiate(card.unitTemplate, position, Rotations.Euler(0f, 180f, 0f));
        var troop = unit.GetComponent<ITroop>();
        if (troop is null)
            Log.Warning($"'{unit.Name}' cannot be started: its template has no unit on it.", unit);
        troop?.Initialize(false);
    }

    /// <summary>A walkable point of the bot's spawn area within a few units of the target; a fixed fallback after 10 misses.</summary>
    public Vector3 GetValidSpawnPosition(Vector3 targetPosition)
    {
        var mask = LayerMask.Of(EnemySpawnAreaTag);
        for (int i = 0; i < 10; i++)
        {
            float r1 = Rng.Range(-2f, 2f);
            float r2 = Rng.Range(-2f, 2f);
            var origin = new Vector3(targetPosition.X + r1, 5f, targetPosition.Z + r2);
            if (!Physics.Raycast(origin, new Vector3(0f, -1f, 0f), out var hit, 10f, mask) || !hit.Collider.CompareTag(EnemySpawnAreaTag))
                continue;
            if (NavMesh.SamplePosition(hit.Point, out var onMesh, 2f))
                return new Vector3(onMesh.Position.X, 0f, onMesh.Position.Z);
        }
        return new Vector3(Rng.Range(-8f, 8f), 0f, 10f);
    }

    /// <summary>Puts a bot-side catapult on the bot's half (a developer's helper; nothing in the game calls it).</summary>
    public void SpwanEnemy()
    {
        var card = DeckManager.Instance?.allCards.Find(c => c.cardName == "Catapult Tower");
        if (card is null)
        {
            Log.Warning("No card named 'Catapult Tower' to spawn.", this);
            return;
        }
        var target = new Vector3(Rng.Range(-8f, 8f), 0f, Rng.Range(5f, 10f));
        SpawnUnit(card, GetValidSpawnPosition(target));
    }
}
