using System.Numerics;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The tug of war of the rope gallery with one tank servant played for each side on the first frame:
/// the tanks, dropped close to the front, take the front places before the kings' first servants arrive,
/// grip the rope and pull, so a screenshot shows them beside the small servants queuing behind them.
/// </summary>
public static class TankGalleryScene
{
    public const string Name = "TankGallery";

    // The bot's front line, where its tank grips the rope ahead of the servants.
    private static readonly Vector3 Focus = new(0f, 1f, 4f);

    public static void Register(World world) => world.RegisterScene(Name, w => Build(w));

    public static void Build(World world)
    {
        RopeGalleryScene.Build(world);
        CloseUp(world);
        var card = CardCatalog.Create().Find(TankServantTemplates.CardName)!;
        var template = TankServantTemplates.Create(card);
        var deployer = new SceneObject("TankDeployer").AddComponent<Deployer>();
        deployer.tanks.Add((world.Instantiate(template, new Vector3(-1.5f, 0f, -4.8f), Quaternion.Identity).GetComponent<TankServant>()!, true));
        deployer.tanks.Add((world.Instantiate(template, new Vector3(1.5f, 0f, 4.8f), Rotations.Euler(0f, 180f, 0f)).GetComponent<TankServant>()!, false));
    }

    // Closer and lower than the rope gallery's view of the whole field: the bot's front line from the side, so the grip, the lean and the size against the servants show.
    private static void CloseUp(World world)
    {
        var camera = world.FindFirst<Camera>();
        if (camera is null)
            return;
        camera.OrthographicSize = 6f;
        camera.Transform.LocalRotation = Rotations.Euler(25f, -100f, 0f);
        camera.Transform.LocalPosition = Focus - 30f * camera.Transform.Forward;
    }

    // Played on the first frame, as a card released over the field starts its unit.
    private sealed class Deployer : Behaviour
    {
        public readonly List<(TankServant Tank, bool Player)> tanks = new();

        protected override void Start()
        {
            foreach (var (tank, player) in tanks)
                tank.Initialize(player);
        }
    }
}
