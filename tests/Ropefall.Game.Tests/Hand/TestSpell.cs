using _Scripts;
using _Scripts._Card;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Hand;

/// <summary>
/// A spell that only remembers the side it was cast for and, like every spell, stops following the finger;
/// cast, it rises by <see cref="Lift"/>, as a spell that falls from the sky starts above its spot.
/// </summary>
internal sealed class TestSpell : Behaviour, ITroop
{
    public const float Lift = 6f;

    public bool? Side { get; private set; }

    public void Initialize(bool player)
    {
        Side = player;
        GetComponent<MouseFollower>()?.StopFollow();
        Transform.Position += new System.Numerics.Vector3(0f, Lift, 0f);
    }

    public static CardData Card()
    {
        var card = new CardData { cardName = "Test Spell", cardType = CardType.Unit, unitType = UnitType.Spell, energyCost = 2 };
        card.unitTemplate = new Template("Test Spell", root =>
        {
            var follower = root.AddComponent<MouseFollower>();
            follower._spawnAreaTag = "SpellSpawnArea";
            follower._spawnAreaMask = LayerMask.Of("SpellSpawnArea");
            root.AddComponent<TestSpell>();
        });
        return card;
    }
}
