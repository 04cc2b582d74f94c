/*
 * Checks how LeagueManager turns cups into leagues, names the player, and draws opponents' points
 * and names. Cups and the league index are kept in Settings, so tests may go in through the
 * properties or through the stored keys. Threshold tests use a short ladder of three leagues, the
 * other manager tests the authored one from Leagues. The last test checks that ladder without a
 * manager, since promotion climbs at most one league per call and the gaps must suit that.
 */
using _Scripts._LeagueSystem;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Tests.League;

public class LeagueManagerTests
{
    private static LeagueManager Manager(TestWorld w) => w.Add<LeagueManager>("League", Leagues.Apply);

    /// <summary>Three leagues at 0, 30 and 60 cups, small enough to reason about in a test.</summary>
    private static LeagueManager ThreeLeagues(TestWorld w) => w.Add<LeagueManager>("League", m => m._leagueDataSoList = new[]
    {
        new LeagueDataSO { leagueType = LeagueType.Pebble, requiredPoints = 0 },
        new LeagueDataSO { leagueType = LeagueType.Bronze, requiredPoints = 30 },
        new LeagueDataSO { leagueType = LeagueType.Iron, requiredPoints = 60 },
    });

    [Fact]
    public void Reaching_a_threshold_is_not_enough_passing_it_promotes()
    {
        using var w = new TestWorld();
        var league = ThreeLeagues(w);
        league.CurrentCup = 28;

        league.IncreaseCup(2);
        Assert.Equal((30, 0), (league.CurrentCup, league.CurrentLeague));

        // Promotion needs more cups than the next league's threshold: 30 against 30 stays in
        // league 0, 31 moves to league 1. Both values are in Settings as soon as the call returns.
        league.IncreaseCup(1);
        Assert.Equal((31, 1), (league.CurrentCup, league.CurrentLeague));
        Assert.Equal(31, Settings.GetInt("CurrentCup"));
        Assert.Equal(1, Settings.GetInt("CurrentLeague"));
    }

    [Fact]
    public void A_big_win_promotes_one_league_at_a_time_and_the_last_league_only_adds_cups()
    {
        using var w = new TestWorld();
        var league = ThreeLeagues(w);

        // 100 is past both 30 and 60, yet the call climbs only one league. The next call, at 108,
        // passes 60 and reaches the last league, where no threshold is left to compare with.
        league.IncreaseCup(100);
        Assert.Equal(1, league.CurrentLeague);
        league.IncreaseCup(8);
        Assert.Equal(2, league.CurrentLeague);
        Assert.Null(league.GetNextLeagueData());

        league.IncreaseCup(8);
        Assert.Equal((116, 2), (league.CurrentCup, league.CurrentLeague));
    }

    [Fact]
    public void A_loss_has_no_floor_and_never_demotes()
    {
        using var w = new TestWorld();
        var league = ThreeLeagues(w);
        league.DecreaseCup(2);
        Assert.Equal((-2, 0), (league.CurrentCup, league.CurrentLeague));

        league.CurrentLeague = 1;
        league.CurrentCup = 31;
        // 31 - 20 = 11 is below the 30 that league 1 asks for, and the league still stays at 1.
        league.DecreaseCup(20);
        Assert.Equal((11, 1), (league.CurrentCup, league.CurrentLeague));
    }

    [Fact]
    public void The_player_gets_a_generated_name_once_and_a_chosen_name_survives_menu_loads()
    {
        using var w = new TestWorld();
        var league = Manager(w);
        Assert.Equal("Player", league.PlayerName);

        league.InitializePlayer();
        string generated = league.PlayerName;
        Assert.Matches("^Player_[0-9]{4}$", generated);
        league.InitializePlayer();
        Assert.Equal(generated, league.PlayerName);

        league.PlayerName = "Rope Master";
        league.InitializePlayer();
        Assert.Equal("Rope Master", Settings.GetString("PlayerName"));

        // A blanked name is no name: the next menu load gives a fresh one.
        league.PlayerName = "  ";
        league.InitializePlayer();
        Assert.Matches("^Player_[0-9]{4}$", league.PlayerName);
    }

    [Fact]
    public void Nearest_point_stays_within_ten_below_and_nine_above_and_never_under_one()
    {
        using var w = new TestWorld();
        var league = Manager(w);
        // Draws run from 10 below the cups to 9 above and are raised to at least 1. At 0 cups, 12
        // of the 20 possible values (-10 to 1) give 1, so about 240 of 400 even draws do, above
        // the half asked for.
        var atZero = Enumerable.Range(0, 400).Select(_ => league.GetNearestPoint()).ToList();
        Assert.InRange(atZero.Min(), 1, 1);
        Assert.InRange(atZero.Max(), 2, 9);
        Assert.True(atZero.Count(p => p == 1) > atZero.Count / 2, "every draw from -10 to 1 gives 1");

        league.CurrentCup = 100;
        var near = Enumerable.Range(0, 400).Select(_ => league.GetNearestPoint()).ToList();
        // Both ends must turn up: with 20 equally likely values, 400 draws miss a given one with a
        // chance of 0.95^400, about one in a billion.
        Assert.Equal((90, 109), (near.Min(), near.Max()));
    }

    [Fact]
    public void League_lookups_follow_the_stored_index_and_a_bad_index_gives_nothing()
    {
        using var w = new TestWorld();
        var league = Manager(w);
        Assert.Equal(LeagueType.Pebble, league.GetCurrentLeagueType());
        Assert.Equal("Bronze League", league.GetNextLeagueData()!.leagueName);

        // Writing the key directly shows that lookups follow Settings at the time of the call.
        // Index 9 is the last of ten leagues, so it has data but no next one; 42 lies outside and
        // gives null, not an exception.
        Settings.SetInt("CurrentLeague", 9);
        Assert.Equal(LeagueType.Legend, league.GetCurrentLeagueType());
        Assert.Equal(1200, league.GetCurrentLeagueData()!.requiredPoints);
        Assert.Null(league.GetNextLeagueData());

        Settings.SetInt("CurrentLeague", 42);
        Assert.Null(league.GetCurrentLeagueData());
    }

    [Fact]
    public void Opponent_names_come_from_the_default_table_with_duplicates_weighted()
    {
        using var w = new TestWorld();
        var league = Manager(w);
        Assert.Equal(314, league.fakeNames.Length);
        Assert.Equal(2, league.fakeNames.Count(n => n == "Ghost"));
        var picks = Enumerable.Range(0, 50).Select(_ => league.GetRandomOpponentNama()).ToList();
        Assert.All(picks, p => Assert.Contains(p, league.fakeNames));

        league.fakeNames = Array.Empty<string>();
        Assert.Equal("", league.GetRandomOpponentNama());
    }

    [Fact]
    public void The_authored_ladder_matches_its_types_and_no_win_skips_a_league()
    {
        var ladder = Leagues.Create();
        Assert.Equal(10, ladder.Length);
        for (int i = 0; i < ladder.Length; i++)
        {
            Assert.Equal((LeagueType)i, ladder[i].leagueType);
            var canvas = new SpriteCanvas(LeagueShields.Size, LeagueShields.Size);
            ladder[i].leagueIcon!.Painter!(canvas);
            Assert.True(canvas.GetPixel(64, 100).A > 0.9f, "the shield covers its middle");
            Assert.True(canvas.GetPixel(2, 120).A < 0.1f, "and leaves its lower corners clear");
            // A gap above 8 keeps a win of 8 from passing two thresholds: from 30 cups, not yet
            // promoted, it reaches 38, and a next league at 39 or more stays out of reach.
            if (i > 0)
                Assert.True(ladder[i].requiredPoints - ladder[i - 1].requiredPoints > 8);
        }
    }
}
