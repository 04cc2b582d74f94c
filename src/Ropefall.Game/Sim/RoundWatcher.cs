using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Sim;

/// <summary>
/// Follows rounds from outside: a round starts when its clock runs, ends when the round manager has
/// counted it (the side whose cup rose won it), and lasts until the game-end moment (or the count, when
/// no game-end was raised). When a match is over the game waits on its result panel; the watcher then
/// asks for the battle again, as the panel's button would, so rounds keep coming.
/// </summary>
public sealed class RoundWatcher : IDisposable
{
    private readonly List<RoundRecord> _rounds = new();
    private RoundManager? _counting;
    private float _startedAt;
    private float? _endedAt;
    private int _playerCups;
    private bool _live;
    private bool _awaitingNext;

    public RoundWatcher() => EventManager.OnGameEnd += OnGameEnd;

    public IReadOnlyList<RoundRecord> Rounds => _rounds;

    public bool InRound => _live;

    /// <summary>Game seconds the current round has run; 0 between rounds.</summary>
    public float CurrentSeconds => _live ? Time.GameTime - _startedAt : 0f;

    public void Observe()
    {
        if (_awaitingNext)
            AwaitNext();
        if (!_live)
        {
            if (GameTimer.Instance is { IsRunning: true } && RoundManager.Instance is { IsRoundCounted: false } rounds && rounds != _counting)
                Begin(rounds);
            return;
        }
        if (!_counting.Exists())
        {
            // The scene went away under a round that was never counted.
            End(RoundEnding.Stuck, playerWon: false);
            return;
        }
        if (_counting!.IsRoundCounted)
        {
            bool playerWon = _counting._playerCup > _playerCups;
            bool timedOut = GameTimer.Instance is { CurrentTime: <= 0f };
            End(timedOut ? RoundEnding.TimeOut : RoundEnding.Fall, playerWon);
        }
    }

    /// <summary>Gives up on a round that will not end and loads the battle afresh.</summary>
    public void Abandon()
    {
        if (!_live)
            return;
        End(RoundEnding.Stuck, playerWon: false);
        _awaitingNext = false;
        SceneFlow.Load(SceneLoader.GameScene);
    }

    private void Begin(RoundManager rounds)
    {
        _counting = rounds;
        _live = true;
        _startedAt = Time.GameTime;
        _endedAt = null;
        _playerCups = rounds._playerCup;
    }

    private void End(RoundEnding ending, bool playerWon)
    {
        float end = _endedAt ?? Time.GameTime;
        _rounds.Add(new RoundRecord(_rounds.Count + 1, playerWon, ending, end - _startedAt));
        _live = false;
        _awaitingNext = ending != RoundEnding.Stuck;
    }

    // A finished match shows its result panel and nothing loads the next battle but the panel's button.
    private void AwaitNext()
    {
        if (!_counting.Exists() || RoundManager.Instance != _counting)
        {
            _awaitingNext = false;
            return;
        }
        // A count always leaves a cup standing, so a later 0–0 is the match's reset.
        if (_counting!._playerCup == 0 && _counting._enemyCup == 0)
        {
            _awaitingNext = false;
            SceneFlow.Load(SceneLoader.GameScene);
        }
    }

    private void OnGameEnd()
    {
        if (_live && _endedAt is null)
            _endedAt = Time.GameTime;
    }

    public void Dispose() => EventManager.OnGameEnd -= OnGameEnd;
}
