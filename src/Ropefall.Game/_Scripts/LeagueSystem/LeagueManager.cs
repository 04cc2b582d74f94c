using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts._LeagueSystem;

/// <summary>
/// The player's name, league cups and league number, all kept in the settings store, and the made-up
/// opponent of the next match. Cups only change after a match; the league only ever rises, one rung
/// per win at most.
/// </summary>
public class LeagueManager : Behaviour
{
    public const string PlayerNameKey = "PlayerName";
    public const string CurrentLeagueKey = "CurrentLeague";
    public const string CurrentCupKey = "CurrentCup";

    /// <summary>The longest player name, in characters: the name field stops there and a stored name is cut there.</summary>
    public const int MaxNameLength = 16;

    private static LeagueManager? _instance;

    /// <summary>The leagues in ladder order; entry i is league number i.</summary>
    internal LeagueDataSO[] _leagueDataSoList = Array.Empty<LeagueDataSO>();

    public string[] fakeNames = OpponentNames.Create();

    static LeagueManager() => StaticState.OnReset(() => _instance = null);

    public static LeagueManager? Instance => _instance.Exists() ? _instance : null;

    public IReadOnlyList<LeagueDataSO> Leagues => _leagueDataSoList;

    public string PlayerName
    {
        get => ReadPlayerName("Player");
        set => Settings.SetString(PlayerNameKey, value);
    }

    public int CurrentLeague
    {
        get => Settings.GetInt(CurrentLeagueKey, 0);
        set => Settings.SetInt(CurrentLeagueKey, value);
    }

    public int CurrentCup
    {
        get => Settings.GetInt(CurrentCupKey, 0);
        set => Settings.SetInt(CurrentCupKey, value);
    }

    protected override void Awake() => _instance = this;

    /// <summary>
    /// The stored name, no longer than the name field takes. A longer one can only come from an edited or
    /// damaged store; it is cut back once, with a warning, and stored cut, so no label ever lays out a
    /// megabyte of text.
    /// </summary>
    public static string ReadPlayerName(string defaultValue)
    {
        string name = Settings.GetString(PlayerNameKey, defaultValue);
        int cap = MaxNameLength;
        if (name.Length <= cap)
            return name;
        int keep = char.IsHighSurrogate(name[cap - 1]) ? cap - 1 : cap;
        string cut = name[..keep];
        Log.Warning($"Player name: the stored name of {name.Length} characters is longer than {cap}; it is cut to \"{cut}\".");
        Settings.SetString(PlayerNameKey, cut);
        return cut;
    }

    /// <summary>Adds the cups of a won or drawn match; passing the next league's threshold promotes by one.</summary>
    public void IncreaseCup(int point)
    {
        CurrentCup += point;
        int cups = CurrentCup;
        var next = GetNextLeagueData();
        if (next is not null && cups > next.requiredPoints)
        {
            CurrentLeague += 1;
            // The menu celebrates it once, when it next can.
            Settings.SetInt(LeaguePromotionPanel.PromotionKey, CurrentLeague);
        }
    }

    /// <summary>Takes away the cups of a lost match. There is no floor and no demotion.</summary>
    public void DecreaseCup(int point) => CurrentCup -= point;

    /// <summary>
    /// Gives a player who has no name yet a generated "Player_NNNN". The menu runs this on every load, so a
    /// name the player chose in the change-name panel must survive it; a blank one counts as none.
    /// </summary>
    public void InitializePlayer()
    {
        if (Settings.HasKey(PlayerNameKey) && !string.IsNullOrWhiteSpace(ReadPlayerName("")))
            return;
        PlayerName = "Player_" + Rng.Range(1000, 9999);
    }

    public string GetRandomOpponentNama()
        => fakeNames.Length == 0 ? "" : fakeNames[Rng.Range(0, fakeNames.Length)];

    /// <summary>An opponent's cup count within ten of the player's, never below 1.</summary>
    public int GetNearestPoint()
    {
        int point = CurrentCup + Rng.Range(-10, 10);
        return point > 1 ? point : 1;
    }

    public LeagueType GetCurrentLeagueType() => (LeagueType)CurrentLeague;

    /// <summary>The current league, or null when the stored number names none (an edited store).</summary>
    public LeagueDataSO? GetCurrentLeagueData()
    {
        int index = CurrentLeague;
        return index >= 0 && index < _leagueDataSoList.Length ? _leagueDataSoList[index] : null;
    }

    /// <summary>The league after the current one, or null in the last league.</summary>
    public LeagueDataSO? GetNextLeagueData()
    {
        int index = CurrentLeague + 1;
        return index >= 0 && index < _leagueDataSoList.Length ? _leagueDataSoList[index] : null;
    }
}
