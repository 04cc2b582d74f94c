/*
 * Maps the static events of EventManager to cues played through GameAudio. An event runs one of
 * the static handlers below, which picks a Cue and passes it to Here; Here gets the raiser from
 * EventSource and plays at its position, or without a position if there is none. Handlers that
 * choose between two cues take the raiser first and hand it on. Attack swings arrive by a direct
 * call to PlaySwing, which is given the troop and needs no event. The handlers use no instance
 * state, so two managers enabled at once would play each cue twice.
 */
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts._Managers;

/// <summary>
/// Turns the battle's moments into sound: it listens to the event bus while enabled, plays the cue of
/// each moment panned by where its raiser stands on screen, and asks for the scene's music loop. One
/// lives in each scene (button clicks are heard by <see cref="GameAudio"/> itself, once for every scene).
/// </summary>
public class SoundManager : Behaviour
{
    /// <summary>The loop this scene plays; it cross-fades from the last scene's.</summary>
    public MusicTrack music = MusicTrack.None;

    /// <summary>
    /// The field is read once, here; setting it after Start does not change the loop.
    /// </summary>
    protected override void Start() => GameAudio.PlayMusic(music);

    protected override void Update() => GameAudio.Update();

    /// <summary>
    /// The events are static and outlive this component, so each handler added here must be removed
    /// in OnDisable. One left behind would keep playing after the scene is gone, and the next
    /// scene's manager would add a second.
    /// </summary>
    protected override void OnEnable()
    {
        EventManager.OnUnitLand += OnUnitLand;
        EventManager.OnUnitDie += OnUnitDie;
        EventManager.OnCardClicked += OnCardClicked;
        EventManager.OnArcherFiredArrow += OnArcherFiredArrow;
        EventManager.OnBallistaFiredArrow += OnBallistaFiredArrow;
        EventManager.OnCatapultFired += OnCatapultFired;
        EventManager.OnArrowHitEnemy += OnArrowHitEnemy;
        // Hits on stone share the enemy-hit handler, so both sound alike; the fire and ice
        // wizards' hits are paired in the same way.
        EventManager.OnArrowHitStone += OnArrowHitEnemy;
        EventManager.OnFireWizardFired += OnFireWizardFired;
        EventManager.OnFireWizardHitEnemy += OnFireHit;
        EventManager.OnFireWizardHitStone += OnFireHit;
        EventManager.OnIceWizardFired += OnIceWizardFired;
        EventManager.OnIceWizardHitEnemy += OnIceHit;
        EventManager.OnIceWizardHitStone += OnIceHit;
        EventManager.OnBigGuyPunch += OnBigGuyPunch;
        EventManager.OnBomberGuyExplode += OnBomberGuyExplode;
        EventManager.OnKnightHitEnemy += OnKnightHitEnemy;
        EventManager.OnShadowHitEnemy += OnShadowHitEnemy;
        EventManager.OnGoblinHitEnemy += OnGoblinHitEnemy;
        EventManager.OnFireSpellHit += OnFireSpellHit;
        EventManager.OnStunSpellHit += OnStunSpellHit;
        EventManager.OnIceSpellHit += OnIceSpellHit;
        EventManager.OnWallDestroy += OnWallDestroy;
    }

    /// <summary>
    /// Each removal must name the handler that was added, not the one resembling the event:
    /// OnArrowHitStone drops OnArrowHitEnemy. Removing a handler that was never added does nothing
    /// and gives no error.
    /// </summary>
    protected override void OnDisable()
    {
        EventManager.OnUnitLand -= OnUnitLand;
        EventManager.OnUnitDie -= OnUnitDie;
        EventManager.OnCardClicked -= OnCardClicked;
        EventManager.OnArcherFiredArrow -= OnArcherFiredArrow;
        EventManager.OnBallistaFiredArrow -= OnBallistaFiredArrow;
        EventManager.OnCatapultFired -= OnCatapultFired;
        EventManager.OnArrowHitEnemy -= OnArrowHitEnemy;
        EventManager.OnArrowHitStone -= OnArrowHitEnemy;
        EventManager.OnFireWizardFired -= OnFireWizardFired;
        EventManager.OnFireWizardHitEnemy -= OnFireHit;
        EventManager.OnFireWizardHitStone -= OnFireHit;
        EventManager.OnIceWizardFired -= OnIceWizardFired;
        EventManager.OnIceWizardHitEnemy -= OnIceHit;
        EventManager.OnIceWizardHitStone -= OnIceHit;
        EventManager.OnBigGuyPunch -= OnBigGuyPunch;
        EventManager.OnBomberGuyExplode -= OnBomberGuyExplode;
        EventManager.OnKnightHitEnemy -= OnKnightHitEnemy;
        EventManager.OnShadowHitEnemy -= OnShadowHitEnemy;
        EventManager.OnGoblinHitEnemy -= OnGoblinHitEnemy;
        EventManager.OnFireSpellHit -= OnFireSpellHit;
        EventManager.OnStunSpellHit -= OnStunSpellHit;
        EventManager.OnIceSpellHit -= OnIceSpellHit;
        EventManager.OnWallDestroy -= OnWallDestroy;
    }

    /// <summary>The swing of a troop's attack, at its start; ranged troops are heard when their shot leaves.</summary>
    public static void PlaySwing(Knight troop)
    {
        if (!GameAudio.IsReady)
            return;
        // The first matching arm wins, and null means silence. A Giant gives GiantSwing, while a
        // troop matching none of the named types falls through to KnightSwing, so a new melee type
        // is heard as a knight until it has an arm.
        Cue? cue = troop switch
        {
            RangedTroop => null,
            BladeDancer => Cue.DancerSwing,
            Giant => Cue.GiantSwing,
            Dwarf => Cue.GoblinSwing,
            Shadow => Cue.ShadowSwing,
            _ => Cue.KnightSwing,
        };
        if (cue is { } swing)
            GameAudio.PlayAt(swing, troop.Transform.Position);
    }

    /// <summary>Plays at the marked raiser, or in the middle when the moment came unmarked.</summary>
    private static void Here(Cue cue, Component? raiser = null)
    {
        if (!GameAudio.IsReady)
        {
            // The raiser is taken even though nothing will play, so that its mark is not left over
            // for a later moment.
            EventSource.Take();
            return;
        }
        // A raiser passed in wins; EventSource is asked only when the caller had none to give.
        raiser ??= EventSource.Take();
        if (raiser is not null)
            GameAudio.PlayAt(cue, raiser.Transform.Position);
        else
            GameAudio.Play(cue);
    }

    private static void OnUnitLand() => Here(Cue.UnitLand);
    private static void OnUnitDie() => Here(Cue.UnitDeath);
    /// <summary>
    /// Goes straight to GameAudio, so a card click has no position and leaves EventSource
    /// untouched.
    /// </summary>
    private static void OnCardClicked() => GameAudio.Play(Cue.CardPickUp);

    private static void OnArcherFiredArrow()
    {
        var raiser = EventSource.Take();
        // Thunder shares the archers' event and is told apart by its raiser's type. The raiser is
        // passed along because it has already been taken from EventSource.
        Here(raiser is Thunder ? Cue.ThunderSpell : Cue.ArrowRelease, raiser);
    }

    private static void OnBallistaFiredArrow() => Here(Cue.BoltRelease);
    private static void OnCatapultFired() => Here(Cue.CatapultThrow);
    private static void OnArrowHitEnemy()
    {
        var raiser = EventSource.Take();
        // A bolt is recognised by its scene object's name, which must equal the template's
        // exactly; a renamed bolt, or a hit without a raiser, sounds as an arrow.
        Here(raiser is not null && raiser.SceneObject.Name == BuildingsTemplates.Bolt.Name ? Cue.BoltHit : Cue.ArrowHit, raiser);
    }
    private static void OnFireWizardFired() => Here(Cue.FireShot);
    private static void OnFireHit() => Here(Cue.FireBlast);
    private static void OnIceWizardFired() => Here(Cue.IceShot);
    private static void OnIceHit() => Here(Cue.IceBlast);
    private static void OnBigGuyPunch() => Here(Cue.GiantHit);
    private static void OnBomberGuyExplode() => Here(Cue.BomberBlast);

    private static void OnKnightHitEnemy()
    {
        var raiser = EventSource.Take();
        // A missing raiser fails the type test and so gives KnightHit.
        Here(raiser is BladeDancer ? Cue.DancerHit : Cue.KnightHit, raiser);
    }

    private static void OnShadowHitEnemy() => Here(Cue.ShadowHit);
    private static void OnGoblinHitEnemy() => Here(Cue.GoblinHit);
    private static void OnFireSpellHit() => Here(Cue.InfernoSpell);
    private static void OnStunSpellHit() => Here(Cue.StunSpell);
    private static void OnIceSpellHit() => Here(Cue.FrostSpell);
    private static void OnWallDestroy() => Here(Cue.WallCrumble);
}
