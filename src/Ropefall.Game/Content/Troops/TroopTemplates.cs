using _Scripts._Card;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Content.Troops;

/// <summary>
/// The unit templates of the melee troops and the catapult's goblin. <see cref="Attach"/> gives a card
/// its troop's template, built around that card, as an editor would link the two.
/// </summary>
public static class TroopTemplates
{
    /// <summary>Shadows blink again 10 s after a teleport, so a survivor can reach its next distant target.</summary>
    public const float ShadowTeleportCooldown = 10f;

    /// <summary>Gives the card its troop template; false for cards that are not one of these troops.</summary>
    public static bool Attach(CardData card)
    {
        var template = For(card);
        if (template is null)
            return false;
        card.unitTemplate = template;
        return true;
    }

    public static Template? For(CardData card) => card.cardName switch
    {
        "Knight" => TroopBuilder.Create<Knight>(card, TroopModels.Knight),
        "Blade Dancer" => TroopBuilder.Create<BladeDancer>(card, TroopModels.BladeDancer),
        "Giant" => TroopBuilder.Create<Giant>(card, TroopModels.Giant, WireGiant),
        "Shadow" => TroopBuilder.Create<Shadow>(card, TroopModels.Shadow, WireShadow),
        "Goblin" => TroopBuilder.Create<Dwarf>(card, TroopModels.Goblin),
        TankServantTemplates.CardName => TankServantTemplates.Create(card),
        _ => null,
    };

    private static void WireGiant(Giant giant, TroopBuilder.Parts parts)
    {
        var point = new SceneObject(giant.World, "SmashPoint");
        point.Transform.SetParent(giant.Transform, false);
        point.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.05f, 1.3f);
        giant._smashSpawnPoint = point.Transform;
        giant._smashParticle = TroopEffects.Smash;
    }

    private static void WireShadow(Shadow shadow, TroopBuilder.Parts parts)
    {
        shadow._smokeParticleTemplate = TroopEffects.Smoke;
        shadow._teleportCooldown = ShadowTeleportCooldown;
    }
}
