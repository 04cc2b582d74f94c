using _Scripts._Card;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Tests.Units;

/// <summary>A knight that can be told it grips the rope, the only way a unit falls into the hole.</summary>
internal sealed class TestPuller : _Scripts._Unit.Knight
{
    public const string CardName = "Test Puller";

    public void Grip() => _isPushing = true;

    public static CardData Card()
    {
        var card = new CardData
        {
            cardName = CardName,
            unitType = UnitType.Attacker,
            cardStats = new[] { new Stat { statID = StatType.Health, statValue = 160 }, new Stat { statID = StatType.MoveSpeed, statValue = 3.5f } },
        };
        card.unitTemplate = TroopBuilder.Create<TestPuller>(card, TroopModels.Knight);
        return card;
    }
}
