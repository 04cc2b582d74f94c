/*
 * Pins down the behaviour of the static event bus that game code uses to signal between
 * components. The events are plain static Action fields, so a raise runs whatever is subscribed at
 * that moment, and an event without handlers is null. Because that state outlives any one object,
 * a TestWorld is used where handlers are added, and its disposal empties the bus before the next
 * test.
 */
using System.Reflection;
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Tests;

public class EventManagerTests
{
    /// <summary>Stops on the end of the game only while enabled, as units do.</summary>
    private sealed class Listener : Behaviour
    {
        public int Stops;
        /// <summary>
        /// Subscribing here and unsubscribing in OnDisable must stay paired. Without the removal,
        /// the static field would keep calling a switched-off component, and each new enable would
        /// add a second call.
        /// </summary>
        protected override void OnEnable() => EventManager.OnGameEnd += Stop;
        protected override void OnDisable() => EventManager.OnGameEnd -= Stop;
        private void Stop() => Stops++;
    }

    [Fact]
    public void The_bus_declares_34_argumentless_events_in_order()
    {
        // Reflection does not promise an order for GetFields, so the fields are sorted by metadata
        // token, which follows declaration order. Adding, renaming or moving an event makes this
        // test fail until the list below is changed too.
        var names = typeof(EventManager).GetFields(BindingFlags.Public | BindingFlags.Static)
            .OrderBy(f => f.MetadataToken)
            .Select(f => (f.Name, f.FieldType))
            .ToList();

        Assert.Equal(34, names.Count);
        Assert.All(names, n => Assert.Equal(typeof(Action), n.FieldType));
        Assert.Equal(
            "OnGameEnd OnPlayerNameChanged OnRoundLoad OnRoundStart OnCardClicked OnUnitLand OnArcherFiredArrow " +
            "OnBallistaFiredArrow OnCatapultFired OnArrowHitStone OnArrowHitEnemy OnFireWizardFired OnFireWizardHitEnemy " +
            "OnFireWizardHitStone OnIceWizardFired OnIceWizardHitEnemy OnIceWizardHitStone OnBigGuyPunch OnJumperGuyJump " +
            "OnJumperGuyHitStone OnJumperGuyHitEnemy OnBomberGuyExplode OnMinerGuyDigUp OnMinerGuyThrowPickAxe " +
            "OnMinerGuyPullStone OnLittleImpHitStone OnKnightHitEnemy OnShadowHitEnemy OnFireSpellHit OnStunSpellHit " +
            "OnIceSpellHit OnGoblinHitEnemy OnWallDestroy OnUnitDie",
            string.Join(" ", names.Select(n => n.Name)));
    }

    [Fact]
    public void Raising_runs_handlers_in_subscription_order_and_unsubscribing_removes_the_last_match()
    {
        using var w = new TestWorld();
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        EventManager.OnUnitDie += a;
        EventManager.OnUnitDie += b;
        EventManager.OnUnitDie += a;

        // The null-conditional call is required, since a delegate field with no subscribers is
        // null and a direct call would throw.
        EventManager.OnUnitDie?.Invoke();
        Assert.Equal(new[] { "a", "b", "a" }, calls);

        calls.Clear();
        // Delegate removal takes the last matching entry, so a, b, a becomes a, b. Removing the
        // first would leave b, a, which is why the order is compared and not just the count.
        EventManager.OnUnitDie -= a;
        EventManager.OnUnitDie?.Invoke();
        Assert.Equal(new[] { "a", "b" }, calls);
    }

    [Fact]
    public void Raising_an_event_nobody_listens_to_does_nothing()
    {
        using var w = new TestWorld();
        EventManager.OnIceSpellHit?.Invoke();
        Assert.Null(EventManager.OnIceSpellHit);
    }

    [Fact]
    public void A_disabled_component_is_not_stopped_and_is_stopped_again_once_re_enabled()
    {
        using var w = new TestWorld();
        var unit = w.Add<Listener>("Pooled Unit");

        // Deactivating the object disables its component, which runs OnDisable and drops the
        // subscription. The raise that follows therefore reaches nobody, and the later activation
        // must restore exactly one handler.
        unit.SceneObject.SetActive(false);
        EventManager.OnGameEnd?.Invoke();
        Assert.Equal(0, unit.Stops);

        unit.SceneObject.SetActive(true);
        EventManager.OnGameEnd?.Invoke();
        Assert.Equal(1, unit.Stops);
    }

    [Fact]
    public void Disposing_the_test_world_clears_the_bus()
    {
        // The handler is an anonymous lambda that nothing here can unsubscribe, so a null field
        // afterwards can only come from the disposal.
        using (var w = new TestWorld())
            EventManager.OnGameEnd += () => { };
        Assert.Null(EventManager.OnGameEnd);
    }
}
