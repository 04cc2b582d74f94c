using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using _Scripts._Unit;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>
/// Stages the battle gallery once the round is live: both sides' buildings, a wave of melee and ranged
/// troops on each half that meet round the pit, a second wave to keep the fight full, and inferno drops
/// and a frost field on the thickest knots of units just before the picture: one fireball burning, the
/// ice grown, one fireball falling. Bot units come through the game manager's bot placement, player
/// units start as a played card does, so all of it is real play.
/// </summary>
public class BattleGalleryDirector : Behaviour
{
    public const int PictureFrame = 300;
    public const int SecondWaveFrame = 190;

    // How long before the picture each spell goes off, in seconds of play: the bot's fireball has landed
    // and burns, the ice stands grown, the player's fireball is low in its fall.
    private static readonly (string Card, bool Player, float Lead)[] Casts =
    {
        ("Inferno Drop", false, 2.4f), ("Frost Field", true, 1.1f), ("Inferno Drop", true, 0.8f),
    };

    private static readonly (string Card, float X, float Z)[] PlayerOpening =
    {
        ("Ballista Tower", -6f, -9f), ("Catapult Tower", 6f, -9.5f),
        ("Knight", -5f, -3.5f), ("Blade Dancer", -3.6f, -4f), ("Giant", 5f, -4f), ("Knight", 6.2f, -3.6f),
        ("Archer", -6f, -6.5f), ("Flame Wizard", 4.5f, -6.5f), ("Ice Wizard", -3.8f, -7f), ("Tank Servant", 2f, -6f),
    };

    private static readonly (string Card, float X, float Z)[] BotOpening =
    {
        ("Ballista Tower", 6f, 9f), ("Catapult Tower", -6f, 9.5f), ("Wall", -5f, 6f),
        ("Knight", 5f, 3.5f), ("Shadow", 3.8f, 3.8f), ("Bomberman", 6.2f, 4f), ("Giant", -5f, 3.5f),
        ("Knight", -3.8f, 3.8f), ("Archer", 5.5f, 6.5f), ("Flame Wizard", -4f, 7f), ("Archer", -6.5f, 7f),
    };

    private static readonly (string Card, float X, float Z)[] PlayerSecondWave =
    {
        ("Knight", -4.5f, -3.5f), ("Archer", 5.5f, -5f), ("Flame Wizard", -5.5f, -5f),
    };

    private static readonly (string Card, float X, float Z)[] BotSecondWave =
    {
        ("Blade Dancer", 4.5f, 3.5f), ("Knight", -4.5f, 3.5f), ("Flame Wizard", 5f, 5.5f), ("Thunder", -2.5f, 6f),
    };

    private readonly bool[] _cast = new bool[Casts.Length];
    private int _liveFrame = -1;
    private float _meanFrameSeconds = 1f / 60f;

    protected override void Start() => World.LoadScene(GameScene.Name);

    protected override void Update()
    {
        if (_liveFrame < 0)
        {
            if (GameTimer.Instance is not { IsRunning: true })
                return;
            _liveFrame = Time.FrameCount;
            Place(PlayerOpening, player: true);
            Place(BotOpening, player: false);
        }
        int frame = Time.FrameCount;
        if (frame == Math.Max(SecondWaveFrame, _liveFrame + 30))
        {
            Place(PlayerSecondWave, player: true);
            Place(BotSecondWave, player: false);
        }
        CastAhead(frame);
        if (frame == PictureFrame)
            LogCrowd();
    }

    // The frame rate of this scene is read against the drawing budget, which is set per live unit.
    private static void LogCrowd()
    {
        if (AIManager.Instance is { } ai)
            Log.Info($"Battle gallery at frame {PictureFrame}: {Alive(ai.EntitiesPlayer)} player and {Alive(ai.EntitiesEnemy)} bot units alive.");
    }

    private static int Alive(List<Entity> units) => units.Count(u => !u.IsDead);

    // The picture is a frame number but the spells run on seconds, and a frame lasts as long as the
    // machine takes to draw it; so each cast waits until the frames left, at the recent frame length,
    // come to its lead.
    private void CastAhead(int frame)
    {
        _meanFrameSeconds = Mathf.Lerp(_meanFrameSeconds, Time.DeltaTime, 0.1f);
        float left = (PictureFrame - frame) * _meanFrameSeconds;
        for (int i = 0; i < Casts.Length; i++)
        {
            var (name, player, lead) = Casts[i];
            if (!_cast[i] && frame < PictureFrame && left <= lead)
                _cast[i] = Cast(name, player);
        }
    }

    private void Place((string Card, float X, float Z)[] units, bool player)
    {
        foreach (var (name, x, z) in units)
            Place(name, new Vector3(x, 0f, z), player);
    }

    private void Place(string name, Vector3 position, bool player)
    {
        var card = DeckManager.Instance?.allCards.Find(c => c.cardName == name);
        if (card?.unitTemplate is null || !Singleton<EX_GameManager>.TryGetInstance(out var game))
        {
            Log.Warning($"The battle gallery has no card '{name}' to place.", this);
            return;
        }
        if (!player)
        {
            game.SpawnUnit(card, position);
            return;
        }
        // As a played card: the preview stands where it was dropped, then starts as the player's unit.
        var unit = World.Instantiate(card.unitTemplate, position, Quaternion.Identity);
        unit.GetComponent<ITroop>()?.Initialize(true);
    }

    private bool Cast(string name, bool player)
    {
        var targets = player ? AIManager.Instance?.EntitiesEnemy : AIManager.Instance?.EntitiesPlayer;
        if (Crowd(targets) is not { } at)
            return false;
        Place(name, at, player);
        return true;
    }

    // The troop with the most of its own side within a spell's reach: where a player would aim.
    private static Vector3? Crowd(List<Entity>? units)
    {
        if (units is null)
            return null;
        Vector3? best = null;
        int most = -1;
        foreach (var unit in units)
        {
            if (unit.IsDead || IsBuilding(unit))
                continue;
            var p = unit.Transform.Position;
            int near = units.Count(u => !u.IsDead && Vector3.DistanceSquared(u.Transform.Position, p) < 6.25f);
            if (near > most)
            {
                most = near;
                best = new Vector3(p.X, 0f, p.Z);
            }
        }
        return best;
    }

    private static bool IsBuilding(Entity unit) => unit is BalistaTower or CatapultTower or Wall;
}
