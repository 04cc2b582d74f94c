using System.Numerics;
using _Scripts;
using _Scripts._Animation;
using Ropefall.Engine;

namespace Ropefall.Game.Content.Kings;

/// <summary>
/// The king's template, one per side. Its origin goes on the throne's seat, at the middle of the seat's
/// top (0.9 above the throne's foot in the arena): the seated figure's hips rest there, and the king's
/// trigger sphere (radius 1.5, layer "King") is centred on it. The servant timer floats over the crown.
/// </summary>
public static class KingTemplates
{
    public const string KingLayer = "King";
    public const float TriggerRadius = 1.5f;
    public const float SpawnCooldown = 3f;

    /// <summary>Height of the seat's top above the throne's foot, where the king's origin goes.</summary>
    public const float SeatHeight = 0.9f;

    public static readonly Color PlayerSide = Color.Hex("#3F7FE0");
    public static readonly Color BotSide = Color.Hex("#E0483F");
    private static readonly Color BarBack = new(0.1f, 0.1f, 0.12f, 0.85f);

    public static Template Create(bool player, Template? puller)
        => new(player ? "PlayerKing" : "EnemyKing", root => Build(root, player, puller));

    private static void Build(SceneObject root, bool player, Template? puller)
    {
        root.Layer = Layers.Get(KingLayer);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = TriggerRadius;

        var figure = new SceneObject(root.World, "KingFigure") { Layer = root.Layer };
        figure.Transform.SetParent(root.Transform, false);
        figure.Transform.LocalPosition = new Vector3(0f, KingModels.FigureY, KingModels.SitForward);
        figure.Transform.LocalScale = new Vector3(KingModels.Scale);
        var mantle = KingModels.Build(figure, player ? PlayerSide : BotSide);
        figure.AddComponent<Animator>().Controller = KingModels.Controller;
        figure.AddComponent<AnimationEventHandler>();

        var (barParent, bar) = FillBar(root, player);
        var king = root.AddComponent<KingHandler>();
        king._player = player;
        king._kingRenderer = mantle;
        king._fillBarParent = barParent;
        king._fillBar = bar;
        king._spawnCooldown = SpawnCooldown;
        king._pullerTemplate = puller;
        king.FigureRestY = KingModels.FigureY;
    }

    private static (SceneObject Parent, Image Bar) FillBar(SceneObject root, bool player)
    {
        var holder = WorldBar.Holder(root, "ServantTimer", 2.1f, 0.013f, new Vector2(140f, 22f));
        WorldBar.Bar(holder, "Back", BarBack, 0f).FillAmount = 1f;
        var fill = WorldBar.Bar(holder, "Fill", player ? Color.Hex("#7FB2FF") : Color.Hex("#FF8A80"), 3f);
        fill.FillAmount = 0f;
        holder.SetActive(false);
        return (holder, fill);
    }
}
