using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Hand;

/// <summary>A press on a card the player cannot pay for leaves the field as it is, on every frame of the press.</summary>
public class UnpaidPressTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pressing_a_card_that_cannot_be_paid_shows_no_preview_and_no_outline(bool heldBefore)
    {
        using var t = new HandTable();
        t.Deal();
        var knight = t.CardIn(0)!;
        if (heldBefore)
        {
            // Picked up, shown on the field and let go over the hand: the card stays selected.
            t.Hold(0, HandTable.LeftArea);
            t.W.PointerMove(200f, 300f);
            t.W.PointerUp(200f, 300f);
            t.W.Step();
            Assert.Same(knight, t.Game.SelectedCard);
        }
        t.SetEnergy(1f);
        t.W.Step(2);
        Assert.False(t.CardIn(1)!.Button!.Interactable);

        var slot = t.Slot(1);
        var frames = new List<(bool Preview, bool Outline)>();
        void Look() => frames.Add((t.Game.SelectedUnit is not null, t.Game.outlines.Any(o => !o.Erase)));
        t.W.PointerDown(slot.X, slot.Y);
        Look();
        for (int i = 1; i <= 6; i++)
        {
            t.W.PointerMove(slot.X, slot.Y + i * 10f);
            Look();
        }
        t.W.PointerUp(slot.X, slot.Y + 60f);
        Look();

        Assert.All(frames, f => Assert.Equal((false, false), f));
        Assert.Equal(1f, t.Energy.PlayerCurrentEnergy);
        Assert.Empty(t.Registry.EntitiesPlayer);
    }
}

/// <summary>The same press in the real battle, whose field runs on under the hand.</summary>
public class UnpaidPressInBattleTests
{
    [Fact]
    public void In_the_battle_a_press_on_an_unpaid_card_touches_nothing_on_the_field()
    {
        using var w = Ropefall.Game.Tests.Scenes.LoaderWorld.Create();
        w.LoadScene(Ropefall.Game.Scenes.GameScene.Name);
        Ropefall.Game.Tests.Scenes.LoaderWorld.RunLoad(w);
        var game = QuillfenFramework.Scripts.Singleton<EX_GameManager>.Instance!;
        var energy = EnergyManager.Instance!;
        // A spell picked up and let go over the hand stays selected.
        energy.m_PlayerEnergyIncreaseRate = 0f;
        energy.m_PlayerCurrentEnergy = 10f;
        w.Step(3);
        var frames = new List<(bool Preview, bool Outline)>();
        foreach (var holder in game.cardHolderList)
        {
            var at = holder.Position;
            w.PointerDown(at.X, at.Y);
            w.PointerUp(at.X, at.Y);
            energy.m_PlayerCurrentEnergy = 1f;
            w.Step(2);
            foreach (var other in game.cardHolderList)
            {
                var p = other.Position;
                w.PointerDown(p.X, p.Y);
                frames.Add((game.SelectedUnit is not null, game.outlines.Concat(game.spellOutlines).Any(o => !o.Erase)));
                w.PointerMove(p.X, p.Y + 20f);
                frames.Add((game.SelectedUnit is not null, game.outlines.Concat(game.spellOutlines).Any(o => !o.Erase)));
                w.PointerUp(p.X, p.Y + 20f);
                frames.Add((game.SelectedUnit is not null, game.outlines.Concat(game.spellOutlines).Any(o => !o.Erase)));
            }
            energy.m_PlayerCurrentEnergy = 10f;
            w.Step(2);
        }
        Assert.All(frames, f => Assert.Equal((false, false), f));
    }
}
