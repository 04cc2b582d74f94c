/*
 * Picks a template by the card's name and builds the spell object behind it. Attach asks For and
 * stores the result on the card; For wraps one of the Build methods in a template whose callback
 * keeps hold of that card, or hands Thunder to TroopBuilder. Each Build method follows the same
 * path: make the marker and visuals, add the spell component, give it the card and the objects it
 * will drive, then add the drag follower. Parts meant for the cast are switched off or flattened
 * here, so that the marker alone shows at first.
 */
using System.Numerics;
using _Scripts;
using _Scripts._Card;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;
using static Ropefall.Game.Content.EffectParts;

namespace Ropefall.Game.Content.Spells;

/// <summary>
/// The templates of the spell cards and of the thunder caller. <see cref="Attach"/> gives a card its
/// template, built around that card, as an editor would link the two.
/// </summary>
public static class SpellTemplates
{
    /// <summary>
    /// The marker and the ice take their radius from X alone (6 / 2 = 3), so X and Z have to stay
    /// equal for the round visuals to match the box.
    /// </summary>
    public static readonly Vector3 FrostBoxSize = new(6f, 4f, 6f);
    public const float ThunderRadius = 1.5f;
    public const string SpellSpawnArea = "SpellSpawnArea";

    private static readonly Material FrostMarker = Glass("FrostMarker", new Color(0.55f, 0.85f, 1f, 0.6f));
    private static readonly Material Ice = Glass("Ice", new Color(0.82f, 0.95f, 1f, 0.8f));
    private static readonly Material Shard = new("IceShard", Color.Hex("#B3E5FC"), Color.Hex("#4FC3F7")) { Unlit = true };
    private static readonly Material InfernoMarker = Glass("InfernoMarker", new Color(1f, 0.25f, 0.05f, 0.6f));
    private static readonly Material StunMarker = Glass("StunMarker", new Color(1f, 0.95f, 0.2f, 0.6f));
    private static readonly Material MarkerEdge = Glass("MarkerEdge", new Color(1f, 1f, 1f, 0.9f));
    private static readonly Material FrostEdge = Glow("FrostEdge", "#81D4FA", "#29B6F6");
    private static readonly Material InfernoEdge = Glow("InfernoEdge", "#FF3D00", "#FF1744");
    private static readonly Material StunEdge = Glow("StunEdge", "#FFEA00", "#FFD600");
    private static readonly Material Fire = Glow("FireBall", "#FF6D00", "#FF3D00");
    private static readonly Material FireCore = Glow("FireBallCore", "#FFF59D", "#FFD740");

    /// <summary>Gives the card its spell template; false for cards that are not one of these.</summary>
    public static bool Attach(CardData card)
    {
        // For an unknown name the card is left as it was, keeping whatever template it already
        // had.
        var template = For(card);
        if (template is null)
            return false;
        card.unitTemplate = template;
        return true;
    }

    /// <summary>
    /// The match is on the exact, case-sensitive name, so renaming a card in its data also needs a
    /// change here. Each call makes a new template, tied to the card passed in.
    /// </summary>
    public static Template? For(CardData card) => card.cardName switch
    {
        "Frost Field" => new Template(card.cardName, root => BuildFrostField(root, card)),
        "Inferno Drop" => new Template(card.cardName, root => BuildInfernoDrop(root, card)),
        "Stun Shock" => new Template(card.cardName, root => BuildStunShock(root, card)),
        "Thunder" => TroopBuilder.Create<Thunder>(card, ThunderModel.Look, WireThunder),
        _ => null,
    };

    /// <summary>
    /// Hands over the templates themselves, not built objects; the same two are listed in
    /// SpellEffects.PoolItems.
    /// </summary>
    private static void WireThunder(Thunder thunder, TroopBuilder.Parts parts)
    {
        thunder._lightningTemplate = SpellEffects.Lightning;
        thunder._lightningIndicator = SpellEffects.LightningMarker;
        thunder._radius = ThunderRadius;
    }

    private static void BuildFrostField(SceneObject root, CardData card)
    {
        float radius = FrostBoxSize.X / 2f;
        var indicator = Child(root, "Indicator");
        Piece(indicator, PrimitiveMesh.Disc, new Vector3(0f, 0.03f, 0f), new Vector3(2f * radius, 1f, 2f * radius), FrostMarker);
        Piece(indicator, PrimitiveMesh.Ring, new Vector3(0f, 0.04f, 0f), new Vector3(2f * radius, 1f, 2f * radius), FrostEdge);
        Piece(indicator, PrimitiveMesh.Ring, new Vector3(0f, 0.045f, 0f), new Vector3(radius, 1f, radius), MarkerEdge);

        // The ice grows up out of the ground: its holder's z axis points up, so the cast's z scale is its height.
        // Flat while the card is dragged, it waits just under the ground so the marker alone shows.
        var iceFloor = Child(root, "IceFloor", new Vector3(0f, -0.05f, 0f));
        // The holder is tipped so that its z points up, and the Upright child tips back by the
        // same angle. Pieces below can therefore be placed with y as height while the holder's z
        // scale still stretches them upwards.
        iceFloor.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        // At a thousandth of its height, a shard 4 units tall stands only 0.004 high, which keeps
        // it under the ground at the holder's offset of -0.05.
        iceFloor.Transform.LocalScale = new Vector3(1f, 1f, 0.001f);
        var upright = Child(iceFloor, "Upright");
        upright.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        Piece(upright, PrimitiveMesh.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(2f * radius, 0.3f, 2f * radius), Ice);
        // A fixed seed gives the same shard layout on each build. Every shard draws four numbers
        // in turn (angle, height, two tilts), so an added or reordered draw changes the shards
        // that follow.
        var shardRandom = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            // Shards are 0.449 radians apart and the jitter stays below 0.4, so none overtakes its
            // neighbour. They alternate between rings at 1.65 and 2.55 from the centre.
            float a = i * MathF.Tau / 14f + (float)shardRandom.NextDouble() * 0.4f;
            float r = (i % 2 == 0 ? 0.55f : 0.85f) * radius;
            float height = 0.9f + (float)shardRandom.NextDouble() * 1.1f;
            var at = new Vector3(MathF.Cos(a) * r, height, MathF.Sin(a) * r);
            // The cone is centred at its height and scaled to twice that, so its base meets the
            // ground; heights of 0.9 to 2 give shards 1.8 to 4 tall. Each leans up to 15 degrees
            // either way on two axes.
            Piece(upright, PrimitiveMesh.Cone, at, new Vector3(0.35f, 2f * height, 0.35f), Shard,
                Rotations.Euler((float)(shardRandom.NextDouble() * 30 - 15), 0f, (float)(shardRandom.NextDouble() * 30 - 15)));
        }

        // Flakes fall from a cloud above the field; its holder's z axis points up too, so the field's end lifts it away.
        var cloud = Child(root, "FrostCloud", new Vector3(0f, 3f, 0f));
        cloud.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var flakes = Particles(cloud, Vector3.Zero, p =>
        {
            p.Loop = true;
            p.BurstCount = 30;
            p.EmissionRate = 45f;
            p.Duration = 1f;
            p.Speed = 0.3f;
            p.Spread = 180f;
            p.StartRadius = radius;
            p.Gravity = 1.2f;
            p.Lifetime = 2f;
            p.StartSize = 0.16f;
            p.EndSize = 0.08f;
            p.StartColor = Color.Hex("#FFFFFF");
            p.EndColor = Color.Hex("#B3E5FC").WithAlpha(0f);
        });
        // The snowfall is set to loop, so it is switched off here and passed to the spell below,
        // which holds the reference needed to start it.
        flakes.SceneObject.SetActive(false);

        var spell = root.AddComponent<FrostField>();
        spell._cardData = card;
        spell._boxSize = FrostBoxSize;
        spell._indicator = indicator;
        spell._iceFloor = iceFloor.Transform;
        spell._frostFieldParticle = flakes;
        AddFollower(root);
    }

    private static void BuildInfernoDrop(SceneObject root, CardData card)
    {
        var indicator = RangeMarker(root, InfernoMarker, InfernoEdge);
        var fireBall = Child(root, "FireBall", new Vector3(0f, 0.7f, 0f));
        Piece(fireBall, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(1.3f), Fire);
        Piece(fireBall, PrimitiveMesh.Sphere, new Vector3(0f, -0.15f, 0f), new Vector3(0.8f), FireCore);
        // The trail and the flames belong to the fireball object, so they move with it and are
        // hidden with it.
        fireBall.AddComponent(new TrailRenderer
        {
            Time = 0.45f,
            Width = 1.1f,
            MinVertexDistance = 0.3f,
            StartColor = Color.Hex("#FFB300"),
            EndColor = Color.Hex("#E65100").WithAlpha(0f),
        });
        Particles(fireBall, Vector3.Zero, p =>
        {
            p.Loop = true;
            // With no burst, the flames come from the steady rate alone: 40 a second living half a
            // second is about 20 at a time.
            p.BurstCount = 0;
            p.EmissionRate = 40f;
            p.Duration = 1f;
            p.Speed = 1f;
            p.Spread = 180f;
            p.StartRadius = 0.5f;
            p.Lifetime = 0.5f;
            p.StartSize = 0.45f;
            p.EndSize = 0.1f;
            p.StartColor = Color.Hex("#FFCA28");
            p.EndColor = Color.Hex("#D84315").WithAlpha(0f);
        });
        fireBall.SetActive(false);

        var spell = root.AddComponent<InfernoDrop>();
        spell._cardData = card;
        spell._indicator = indicator;
        spell._fireBall = fireBall;
        // The explosion is a separate template rather than a child, so it does not depend on this
        // object staying alive.
        spell._explosionParticle = SpellEffects.InfernoBlast;
        AddFollower(root);
    }

    private static void BuildStunShock(SceneObject root, CardData card)
    {
        var indicator = RangeMarker(root, StunMarker, StunEdge);
        var spell = root.AddComponent<StunShock>();
        spell._cardData = card;
        spell._indicator = indicator;
        spell._explosionParticle = SpellEffects.StunBlast;
        AddFollower(root);
    }

    // A disc of radius 1 with a bright rim; the spell scales its holder to its reach.
    private static SceneObject RangeMarker(SceneObject root, Material fill, Material edge)
    {
        // All pieces sit under one holder, so scaling it by a reach of 3 takes the rim to radius 3
        // and the inner ring from 0.55 to 1.65. Its pieces lie at slightly different heights to
        // avoid flicker.
        var indicator = Child(root, "Indicator");
        Piece(indicator, PrimitiveMesh.Disc, new Vector3(0f, 0.03f, 0f), new Vector3(2f, 1f, 2f), fill);
        Piece(indicator, PrimitiveMesh.Ring, new Vector3(0f, 0.04f, 0f), new Vector3(2f, 1f, 2f), edge);
        Piece(indicator, PrimitiveMesh.Ring, new Vector3(0f, 0.045f, 0f), new Vector3(1.1f, 1f, 1.1f), MarkerEdge);
        return indicator;
    }

    // While the card is dragged the spell keeps to the spell area under the finger.
    private static void AddFollower(SceneObject root)
    {
        // The same string serves as tag and as layer name, so the spawn area has to carry both
        // under that name.
        var follower = root.AddComponent<MouseFollower>();
        follower._spawnAreaTag = SpellSpawnArea;
        follower._spawnAreaMask = LayerMask.Of(SpellSpawnArea);
    }
}
