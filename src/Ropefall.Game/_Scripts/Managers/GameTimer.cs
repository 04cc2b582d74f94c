using _Scripts._Helpers;
using _Scripts._Managers;
using _Scripts._UI;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts;

/// <summary>
/// The match clock. It counts a round down in game time; once 120 s or less are left it speeds the game
/// up to 1.5× for the rest of the round and flashes the speed-up banner for 2 real seconds. When the time
/// is up it ends the game, shows the time-up panel for 2 s and gives the round against the side whose
/// throne was dragged farther towards the hole.
/// </summary>
public class GameTimer : Behaviour
{
    public const float SpeedUpTimeScale = 1.5f;
    public const float SpeedUpThreshold = 120f;
    public const float BaseFixedStep = 0.02f;

    private static GameTimer? _instance;

    public SceneObject? timeUpPanel;
    public float gameTime = 120f;
    public Label? timerText;
    public SceneObject? _leftTime;

    private float _currentTime;
    private bool _initialized;
    private bool _speedUp;

    static GameTimer() => StaticState.OnReset(() => _instance = null);

    public static GameTimer? Instance => _instance.Exists() ? _instance : null;

    public float CurrentTime => _currentTime;
    public bool IsRunning => _initialized;
    public bool HasSpedUp => _speedUp;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            World.Destroy(SceneObject);
            return;
        }
        _instance = this;
        // Every second a round can show, written out as the battle loads rather than as the clock reaches it.
        int shown = Math.Min(CountdownTexts.Length, (int)MathF.Ceiling(Math.Max(0f, gameTime)) + 1);
        for (int i = 0; i < shown; i++)
            CountdownTexts[i] ??= ((float)i).ToCountdownFormat();
        ShowTime(gameTime);
    }

    protected override void OnEnable()
    {
        EventManager.OnGameEnd += StopTimer;
        EventManager.OnRoundStart += InitializeTimer;
        EventManager.OnRoundLoad += InitializeTimer;
    }

    protected override void OnDisable()
    {
        EventManager.OnGameEnd -= StopTimer;
        EventManager.OnRoundStart -= InitializeTimer;
        EventManager.OnRoundLoad -= InitializeTimer;
    }

    // A round torn down while sped up (a scene change mid-round) must not leave the next scene at 1.5x.
    protected override void OnDestroy()
    {
        if (_instance == this && _initialized && _speedUp)
            SetTimeScale(1f);
    }

    public void InitializeTimer()
    {
        ShowTime(gameTime);
        _currentTime = gameTime;
        _initialized = true;
    }

    /// <summary>Resets the clock to a full round without starting it.</summary>
    public void OnRoundLoad()
    {
        _initialized = false;
        _speedUp = false;
        _currentTime = gameTime;
        ShowTime(gameTime);
    }

    public void StopTimer()
    {
        _initialized = false;
        SetTimeScale(1f);
    }

    protected override void Update()
    {
        if (!_initialized)
            return;
        if (_currentTime > 0f)
        {
            _currentTime -= Time.DeltaTime;
            ShowTime(_currentTime);
            if (_currentTime <= SpeedUpThreshold && !_speedUp)
                SpeedUp();
        }
        if (_currentTime <= 0f)
        {
            GameAudio.Play(Cue.TimeUp);
            EventManager.OnGameEnd?.Invoke();
            _initialized = false;
            StartRoutine(TimeOut());
        }
    }

    private void SpeedUp()
    {
        _speedUp = true;
        if (_leftTime is not null)
        {
            _leftTime.SetActive(true);
            var banner = _leftTime;
            // Real time: the banner should stay up 2 s on the wall clock, not 2 s of sped-up game time.
            Tweens.DelayedCall(2f, () => { if (banner.Exists()) banner.SetActive(false); }, unscaled: true, target: banner);
        }
        SetTimeScale(SpeedUpTimeScale);
        GameAudio.Play(Cue.SpeedUp);
    }

    private System.Collections.IEnumerator TimeOut()
    {
        timeUpPanel?.SetActive(true);
        bool playerLoses = PlayerLosesOnTime();
        if (RopeManager.Instance is { } rope)
            RoundResultBanner.Instance?.ShowTimeOut(playerLoses, rope.GetThroneDistanceToHole(true), rope.GetThroneDistanceToHole(false));
        yield return Helpers.GetWait(2f);
        timeUpPanel?.SetActive(false);
        if (RoundManager.Instance is { } rounds)
            rounds.RoundEnd(playerLoses);
        else
            Log.Warning("GameTimer: no RoundManager in the scene; the timed-out round is not counted.", this);
    }

    /// <summary>
    /// The side whose throne has been dragged farther from its start loses; an exact tie (for example no
    /// pull at all) goes against the player, who has to build a lead to win on time.
    /// </summary>
    internal static bool PlayerLosesOnTime()
    {
        var rope = RopeManager.Instance;
        if (rope is null)
        {
            Log.Warning("GameTimer: no RopeManager to measure the thrones; the time-out goes against the player.");
            return true;
        }
        return rope.GetThroneDistanceToHole(true) >= rope.GetThroneDistanceToHole(false);
    }

    // The label shows whole seconds; formatting it only when that second changes keeps the running
    // clock from making a new string every frame.
    // The clock shows a new second every second of a round: each text is made once, not once a round.
    private static readonly string?[] CountdownTexts = new string?[3600];
    private int _shownSeconds = int.MinValue;
    private Label? _shownOn;

    private void ShowTime(float seconds)
    {
        if (timerText is null)
            return;
        int whole = Math.Max(0, (int)Math.Round((double)seconds, MidpointRounding.ToEven));
        if (whole == _shownSeconds && timerText == _shownOn && timerText.Text.Length > 0)
            return;
        _shownSeconds = whole;
        _shownOn = timerText;
        timerText.Text = whole < CountdownTexts.Length ? CountdownTexts[whole] ??= ((float)whole).ToCountdownFormat() : seconds.ToCountdownFormat();
    }

    private static void SetTimeScale(float scale)
    {
        Time.TimeScale = scale;
        Time.FixedDeltaTime = BaseFixedStep * scale;
    }
}
