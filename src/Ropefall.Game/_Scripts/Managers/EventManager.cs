/*
 * Holds one static delegate per battle moment, so raisers and listeners need not know each other;
 * GameTimer, for instance, ends the round here and EX_GameManager closes the hand in response. The
 * fields belong to no scene, so a handler stays until its owner removes it or StaticState's reset
 * runs Clear. They are plain delegates, not C# events: assigning with = instead of += would drop
 * the other listeners.
 */
using QuillfenFramework.Scripts;

namespace _Scripts._Managers;

/// <summary>
/// The game's event bus: moments that concern several components, with no payload. Subscribe with
/// <c>+=</c> while enabled and unsubscribe with <c>-=</c> when disabled (which removes the last matching
/// handler), so a disabled or pooled component hears nothing. Raise with <c>?.Invoke()</c>: every handler
/// runs at once, in subscription order, before the raiser goes on.
/// </summary>
public static class EventManager
{
    /// <summary>
    /// Can be raised more than once per match: GameTimer raises it when time runs out, and the win
    /// and loss panels raise it again, so handlers must tolerate repeats.
    /// </summary>
    public static Action? OnGameEnd;
    public static Action? OnPlayerNameChanged;
    /// <summary>
    /// GameTimer answers this and OnRoundStart with the same InitializeTimer, so either starts the
    /// clock, and a second raise puts the countdown back to gameTime.
    /// </summary>
    public static Action? OnRoundLoad;
    public static Action? OnRoundStart;
    public static Action? OnCardClicked;
    public static Action? OnUnitLand;
    public static Action? OnArcherFiredArrow;
    public static Action? OnBallistaFiredArrow;
    public static Action? OnCatapultFired;
    public static Action? OnArrowHitStone;
    public static Action? OnArrowHitEnemy;
    public static Action? OnFireWizardFired;
    public static Action? OnFireWizardHitEnemy;
    public static Action? OnFireWizardHitStone;
    public static Action? OnIceWizardFired;
    public static Action? OnIceWizardHitEnemy;
    public static Action? OnIceWizardHitStone;
    public static Action? OnBigGuyPunch;
    public static Action? OnJumperGuyJump;
    public static Action? OnJumperGuyHitStone;
    public static Action? OnJumperGuyHitEnemy;
    public static Action? OnBomberGuyExplode;
    public static Action? OnMinerGuyDigUp;
    public static Action? OnMinerGuyThrowPickAxe;
    public static Action? OnMinerGuyPullStone;
    public static Action? OnLittleImpHitStone;
    public static Action? OnKnightHitEnemy;
    public static Action? OnShadowHitEnemy;
    public static Action? OnFireSpellHit;
    public static Action? OnStunSpellHit;
    public static Action? OnIceSpellHit;
    public static Action? OnGoblinHitEnemy;
    public static Action? OnWallDestroy;
    public static Action? OnUnitDie;

    /// <summary>
    /// An explicit static constructor runs before the first access to a field, so the reset is
    /// registered before a handler can be added.
    /// </summary>
    static EventManager() => StaticState.OnReset(Clear);

    /// <summary>
    /// A new moment needs its line here too, or its handlers survive the reset and keep their
    /// components reachable. Removing a handler from a cleared field with -= is harmless.
    /// </summary>
    internal static void Clear()
    {
        OnGameEnd = null;
        OnPlayerNameChanged = null;
        OnRoundLoad = null;
        OnRoundStart = null;
        OnCardClicked = null;
        OnUnitLand = null;
        OnArcherFiredArrow = null;
        OnBallistaFiredArrow = null;
        OnCatapultFired = null;
        OnArrowHitStone = null;
        OnArrowHitEnemy = null;
        OnFireWizardFired = null;
        OnFireWizardHitEnemy = null;
        OnFireWizardHitStone = null;
        OnIceWizardFired = null;
        OnIceWizardHitEnemy = null;
        OnIceWizardHitStone = null;
        OnBigGuyPunch = null;
        OnJumperGuyJump = null;
        OnJumperGuyHitStone = null;
        OnJumperGuyHitEnemy = null;
        OnBomberGuyExplode = null;
        OnMinerGuyDigUp = null;
        OnMinerGuyThrowPickAxe = null;
        OnMinerGuyPullStone = null;
        OnLittleImpHitStone = null;
        OnKnightHitEnemy = null;
        OnShadowHitEnemy = null;
        OnFireSpellHit = null;
        OnStunSpellHit = null;
        OnIceSpellHit = null;
        OnGoblinHitEnemy = null;
        OnWallDestroy = null;
        OnUnitDie = null;
    }
}
