using System.Collections;
using System.Globalization;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts._Managers;

/// <summary>
/// Rounds of a match. Each round is one load of the battle scene; the round number and both sides' round
/// cups live in the settings store so they survive the reloads. The first side with two round cups wins
/// the match and the result panel opens; otherwise the battle scene is loaded again for the next round.
/// </summary>
public class RoundManager : Behaviour
{
    public const string CurrentRoundKey = "CurrentRound";
    public const string PlayerCupKey = "PlayerCupRound";
    public const string EnemyCupKey = "EnemyCupRound";
    public const string RoundTextFormat = "Round {0}";

    private static RoundManager? _instance;

    private bool _roundCounted;

    static RoundManager() => StaticState.OnReset(() => _instance = null);

    public static RoundManager? Instance => _instance.Exists() ? _instance : null;

    public int _currentRound
    {
        get => Settings.GetInt(CurrentRoundKey, 1);
        set => Settings.SetInt(CurrentRoundKey, value);
    }

    public int _playerCup
    {
        get => Settings.GetInt(PlayerCupKey, 0);
        set => Settings.SetInt(PlayerCupKey, value);
    }

    public int _enemyCup
    {
        get => Settings.GetInt(EnemyCupKey, 0);
        set => Settings.SetInt(EnemyCupKey, value);
    }

    /// <summary>Whether this scene load has already counted its round.</summary>
    public bool IsRoundCounted => _roundCounted;

    protected override void Awake() => _instance = this;

    /// <summary>The first round of a match starts with no cups; later rounds light the cups already won.</summary>
    public void InitializeCup()
    {
        var ui = Ui;
        if (_currentRound < 2)
        {
            _playerCup = 0;
            _enemyCup = 0;
            return;
        }
        if (_playerCup > 0)
            ui?.IncreaseCup(false, _playerCup);
        if (_enemyCup > 0)
            ui?.IncreaseCup(true, _enemyCup);
    }

    public void InitializeRound() => ShowRoundText();

    public void ShowRoundText()
    {
        var label = Ui?.roundText;
        if (label is null)
        {
            Log.Warning("RoundManager: the round banner is not set.", this);
            return;
        }
        GameAudio.Play(Cue.RoundStart);
        RoundBanner.Play(label, string.Format(CultureInfo.InvariantCulture, RoundTextFormat, _currentRound));
    }

    /// <summary>
    /// Counts a finished round; <paramref name="player"/> true means the player's side lost it. A scene load
    /// is one round, so only its first end counts: a throne that falls while the time-up panel is showing
    /// must not give the round a second time.
    /// </summary>
    public void RoundEnd(bool player)
    {
        if (_roundCounted)
        {
            Log.Info("RoundManager: this round has already been counted; a later end is ignored.");
            return;
        }
        _roundCounted = true;
        int cups;
        if (player)
            cups = ++_enemyCup;
        else
            cups = ++_playerCup;
        Ui?.IncreaseCup(player, cups);
        StartRoutine(AfterRound());
    }

    private IEnumerator AfterRound()
    {
        // Real time, so the clock's speed-up never shortens the look at the lit cup.
        yield return Wait.RealSeconds(1f);
        if (_playerCup > 1)
        {
            ResetMatch();
            Ui?.ShowWinPanel();
        }
        else if (_enemyCup < 2)
        {
            _currentRound++;
            SceneFlow.Load(SceneLoader.GameScene);
        }
        else
        {
            ResetMatch();
            Ui?.ShowGameOverPanel();
        }
    }

    private void ResetMatch()
    {
        _playerCup = 0;
        _enemyCup = 0;
        _currentRound = 1;
    }

    private static EX_UIManager? Ui => Singleton<EX_UIManager>.TryGetInstance(out var ui) ? ui : null;
}
