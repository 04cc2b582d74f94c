/*
 * Turns a building card into a placeable unit. Attach asks For to pick, by card name, the
 * component type, footprint, model and wiring callback, then stores the template and footprint on
 * the card. The Wire methods fill the component's fields from the named parts of the built model
 * plus the materials and effects shared by each copy. The catapult alone depends on another card,
 * since its wiring looks up the Goblin's template.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Content;

/// <summary>
/// The unit templates of the three buildings, each built around its card, and the ballista's pooled
/// bolt. <see cref="Attach"/> gives a card its building's template, as an editor would link the two.
/// </summary>
public static class BuildingsTemplates
{
    /// <summary>
    /// The footprint goes both to the builder and onto the card. CardCatalog repeats these sizes
    /// for the templates its cards start with, so change them together.
    /// </summary>
    public static readonly Vector3 BallistaFootprint = new(2f, 2f, 2f);
    public static readonly Vector3 CatapultFootprint = new(2.5f, 2f, 2.5f);
    public static readonly Vector3 WallFootprint = new(4f, 2f, 1f);

    private static readonly Material BlueFlag = new("BlueFlag", Color.Hex("#2F6FEA"));
    private static readonly Material RedFlag = new("RedFlag", Color.Hex("#E53935"));
    private static readonly Material BoltWood = new("BoltWood", Color.Hex("#7A4B22"));
    private static readonly Material BoltIron = new("BoltIron", Color.Hex("#3F444C"));

    /// <summary>The ballista's bolt: a heavy shaft with an iron head, flying fast and flat.</summary>
    public static readonly Template Bolt = new("BallistaBolt", root =>
    {
        var bolt = root.AddComponent<Projectile>();
        bolt._speed = 28f;
        bolt._arcHeight = 0.1f;
        bolt._hitEffect = RangedEffects.ArrowHit;
        EffectParts.Piece(root, PrimitiveMesh.Cube, new Vector3(0f, 0f, -0.2f), new Vector3(0.07f, 0.07f, 0.9f), BoltWood, Quaternion.Identity);
        // Turned 90 degrees about X so the cone's height, its Y scale of 0.2, runs along Z like
        // the shaft.
        EffectParts.Piece(root, PrimitiveMesh.Cone, new Vector3(0f, 0f, 0.32f), new Vector3(0.14f, 0.2f, 0.14f), BoltIron, Rotations.Euler(90f, 0f, 0f));
    });

    /// <summary>Gives the card its building template (the catapult's goblin comes from <paramref name="find"/>); false for other cards.</summary>
    public static bool Attach(CardData card, Func<string, CardData?> find)
    {
        var template = For(card, find);
        // Returning before the writes leaves a card of another kind exactly as it was.
        if (template is null)
            return false;
        card.unitTemplate = template;
        // The fallback means the wall only because For has already turned away unknown names. A
        // building added to For but not here would get the 4 x 2 x 1 footprint.
        card.footprint = card.cardName switch
        {
            "Ballista Tower" => BallistaFootprint,
            "Catapult Tower" => CatapultFootprint,
            _ => WallFootprint,
        };
        return true;
    }

    /// <summary>
    /// The Goblin lookup sits inside the lambda, so it happens when the wiring runs. If no Goblin
    /// card is found, the tower receives a null template.
    /// </summary>
    public static Template? For(CardData card, Func<string, CardData?> find) => card.cardName switch
    {
        "Ballista Tower" => BuildingsBuilder.Create<BalistaTower>(card, BallistaFootprint, BuildingsModels.Ballista, WireBallista),
        "Catapult Tower" => BuildingsBuilder.Create<CatapultTower>(card, CatapultFootprint, BuildingsModels.Catapult,
            (tower, parts) => WireCatapult(tower, parts, find("Goblin")?.unitTemplate)),
        "Wall" => BuildingsBuilder.Create<Wall>(card, WallFootprint, BuildingsModels.Wall, WireWall),
        _ => null,
    };

    private static void WireBallista(BalistaTower tower, BuildingsBuilder.Parts parts)
    {
        tower._pivot = parts.Named[BuildingsModels.Pivot];
        tower._bow = parts.Named[BuildingsModels.Bow];
        tower._arrowSpawnPoint = parts.Named[BuildingsModels.ArrowSpawn];
        tower.arrowTemplate = Bolt;
        tower._smokeParticle = TroopEffects.Smoke;
        tower._rotationSpeed = 5f;
    }

    private static void WireCatapult(CatapultTower tower, BuildingsBuilder.Parts parts, Template? goblin)
    {
        tower._trigger = parts.Named[BuildingsModels.Arm];
        tower._goblinSpawnPoint = parts.Named[BuildingsModels.GoblinSeat];
        tower.goblinTemplate = goblin;
        tower._smokeParticle = TroopEffects.Smoke;
    }

    private static void WireWall(Wall wall, BuildingsBuilder.Parts parts)
    {
        wall._blueFlagMaterial = BlueFlag;
        wall._redFlagMaterial = RedFlag;
        wall._flagRenderer = parts.Flag;
        // Needs at least one block in the model: the first one supplies the wall's renderer.
        wall._wallRenderer = parts.Blocks[0].GetComponent<Renderer>();
        // A new list, so adding or removing blocks on the wall does not alter the builder's parts.
        wall._blocks = new List<Transform>(parts.Blocks);
        wall._dustParticle = parts.Visual.GetComponentInChildren<ParticleEffect>(true);
    }
}
