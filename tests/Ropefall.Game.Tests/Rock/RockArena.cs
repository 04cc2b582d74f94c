/*
 * Builds the fixture the rock tests share: a unit arena, two walled towers, the interface with one
 * bar, and the rock at a chosen z. The unit arena comes first because its world holds the rest,
 * and disposing the fixture disposes that arena. Tests drive the rock through Handler and read the
 * outcome from the walls, the bar and RockZ.
 */
using System.Numerics;
using _Scripts._Env;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Tests.Units;

namespace Ropefall.Game.Tests.Rock;

/// <summary>
/// The rock between two towers 24 units apart (the player's at z −12, the bot's at +12), each with its
/// wall, on top of the unit arena, with the battle interface's progress bar the rock colours.
/// </summary>
internal sealed class RockArena : IDisposable
{
    public RockArena(float rockZ, int seed = 12345)
    {
        Units = new UnitArena(seed);
        var world = Units.W.World;
        PlayerTower = Tower(world, "PlayerTower", -12f, out PlayerWall);
        EnemyTower = Tower(world, "EnemyTower", 12f, out EnemyWall);
        Ui = Units.W.Add<EX_UIManager>("UI", ui =>
        {
            ui.bars = new List<Image> { new SceneObject(world, "Bar", ui: true).AddComponent<Image>() };
        });
        // Both towers are assigned inside the same deferred build that makes the rock, so the
        // handler is not handed out without them.
        Handler = world.BuildDeferred(() =>
        {
            var rock = world.Instantiate(RockTemplates.Rock, new Vector3(0f, 0f, rockZ), Quaternion.Identity);
            var handler = rock.GetComponent<RockHandler>()!;
            handler._playerTower = PlayerTower;
            handler._enemyTower = EnemyTower;
            return handler;
        });
    }

    public UnitArena Units { get; }
    public TestWorld W => Units.W;
    public RockHandler Handler { get; }
    public Transform PlayerTower { get; }
    public Transform EnemyTower { get; }
    public readonly WallHandler PlayerWall;
    public readonly WallHandler EnemyWall;
    public EX_UIManager Ui { get; }

    public Image Bar => Ui.bars[0];

    public float RockZ => Handler.Transform.Position.Z;

    /// <summary>
    /// The wall is instantiated as a child of the tower, and the out parameter lets the constructor
    /// fill its readonly wall fields.
    /// </summary>
    private static Transform Tower(World world, string name, float z, out WallHandler wall)
    {
        var tower = new SceneObject(world, name);
        tower.Transform.Position = new Vector3(0f, 0f, z);
        var made = world.Instantiate(RockTemplates.TowerWall, tower.Transform);
        wall = made.GetComponent<WallHandler>()!;
        return tower.Transform;
    }

    public void Dispose() => Units.Dispose();
}
