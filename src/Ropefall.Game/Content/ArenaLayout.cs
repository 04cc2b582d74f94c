using System.Numerics;

namespace Ropefall.Game.Content;

/// <summary>
/// Where everything of the battle arena stands, in world units: the rope runs along z, the player's end
/// at −z, the hole at the origin, y up. The layout is the same in every league; only the decoration
/// around the field changes.
/// </summary>
public static class ArenaLayout
{
    // The field: x ∈ [−10, 10], z ∈ [−15, 15] on the ground plane.
    public const float FieldHalfWidth = 10f;
    public const float FieldHalfLength = 15f;

    // Thrones face each other along z; the king sits 0.9 above the throne's foot.
    public const float PlayerThroneZ = -13f;
    public const float EnemyThroneZ = 13f;
    public const float ThroneFootprint = 2.5f;
    public static readonly Vector3 KingSeat = new(0f, 0.9f, 0f);
    public const float KingTriggerRadius = 1.5f;

    /// <summary>The rope's end on the front of a throne, in the throne's own space (it faces +z).</summary>
    public static readonly Vector3 RopeAnchor = new(0f, 1.2f, 1.2f);

    // The pit is drawn wider than the trigger that swallows kings and pullers.
    public const float PitRadius = 2f;
    public const float HoleTriggerRadius = 1.5f;
    public const float HoleTriggerHeight = 6f;

    // Spawn areas are flat boxes 0.1 thick lying on the ground; only ray casts look at them.
    public const float AreaThickness = 0.1f;
    public static readonly ArenaRect PlayerLeft = new(-8f, -3f, -12f, -3f);
    public static readonly ArenaRect PlayerCenter = new(-3f, 3f, -12f, -3f);
    public static readonly ArenaRect PlayerRight = new(3f, 8f, -12f, -3f);
    public static readonly ArenaRect PlayerWhole = new(-8f, 8f, -12f, -3f);
    public static readonly ArenaRect SpellArea = new(-10f, 10f, -14f, 14f);
    public static readonly ArenaRect EnemyArea = new(-8f, 8f, 3f, 12f);

    // Rope slots: candidate k of a side lies at ±(3 + 0.5k) on the rope line.
    public const float FirstSlotZ = 3f;
    public const float SlotStep = 0.5f;
    public const int SlotCount = 100;

    // The walkable grid: agents of radius 0.4 keep that far from the pit, so its walkable edge is at 2.4.
    public const float AgentRadius = 0.4f;
    public const float NavCellSize = 0.25f;

    // The battle camera looks down at 60° from 17 up and 12.81 behind the rig, aiming at z = −3.
    public static readonly Vector3 CameraLocalPosition = new(0f, 17f, -12.81f);
    public const float CameraPitch = 60f;
    public const float CameraStartSize = 24f;
    public const float CameraPlaySize = 20f;

    public const string GroundLayer = "Ground";
    public const string KingLayer = "King";
    public const string HoleLayer = "Hole";
    public const string UnitLayer = "Unit";
    public const string PlayerSpawnAreaLayer = "PlayerSpawnArea";
    public const string SpellSpawnAreaLayer = "SpellSpawnArea";
    public const string EnemySpawnAreaLayer = "EnemySpawnArea";
    public const string HoleTag = "Hole";

    /// <summary>The rope slot k of a side, on the rope line.</summary>
    public static Vector3 Slot(bool player, int k) => new(0f, 0f, (player ? -1f : 1f) * (FirstSlotZ + SlotStep * k));
}
