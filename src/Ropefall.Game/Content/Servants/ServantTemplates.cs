using System.Numerics;
using _Scripts._Card;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Content.Servants;

/// <summary>
/// The rope servant's template, one per side (the kings each hold their own): a small figure in the
/// side's tunic with a brimmed hat, a grip point at its right hip where the rope is held,
/// both hands placed on the rope around that point, and the pulling-time bar over its head.
/// </summary>
public static class ServantTemplates
{
    public const string CardName = "Rope Servant";
    public const float Energy = 5f;
    public const float CheckRadius = 0.5f;

    /// <summary>
    /// Where the rope runs through the servant's hands, in its own space (it faces the hole, standing on
    /// the rope line): at its right hip, within reach of both hands of the body turned and leaning back.
    /// </summary>
    public static readonly Vector3 GripPoint = new(0f, 0.9f, 0.05f);

    /// <summary>The body stands a little left of the rope line, so the rope passes at its right side.</summary>
    public static readonly Vector3 BodyOffset = new(-0.25f, 0f, 0f);

    // The right hand grips ahead of the grip point, the left one behind it.
    private static readonly Vector3 RightHand = new(0f, 0f, 0.12f);
    private static readonly Vector3 LeftHand = new(0f, 0f, -0.18f);

    private static readonly Material BarBack = new("EnergyBarBack", new Color(0.1f, 0.1f, 0.12f, 0.85f));

    public static Template Create(CardData card, bool player)
        => TroopBuilder.Create<RopeServant>(card, ServantModels.For(player), Wire);

    private static void Wire(RopeServant servant, TroopBuilder.Parts parts)
    {
        var root = servant.SceneObject;
        servant._energy = Energy;
        servant._checkRadius = CheckRadius;
        parts.Visual.Transform.LocalPosition = BodyOffset;
        PullerRig.Build(servant, parts.Visual, GripPoint, RightHand, LeftHand);

        var (parent, bar) = EnergyBar(root, 1.6f + 0.7f);
        servant._energyParent = parent;
        servant._energyBar = bar;
    }

    private static (SceneObject Parent, Image Bar) EnergyBar(SceneObject root, float y)
    {
        var holder = WorldBar.Holder(root, "EnergyBar", y, 0.011f, new Vector2(90f, 12f));
        WorldBar.Bar(holder, "Back", BarBack.BaseColor, 0f);
        var fill = WorldBar.Bar(holder, "Fill", Color.Hex("#FFC93C"), 2f);
        fill.FillAmount = 1f;
        holder.SetActive(false);
        return (holder, fill);
    }
}
