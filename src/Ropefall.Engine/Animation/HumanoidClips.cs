using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// The stock procedural clips for <see cref="ProceduralBody"/> figures (and any rig with the same bone
/// names). None of them writes Spine or Head: the animation stage runs after LateUpdate, so those two
/// stay free for game code that leans a puller back or turns a head, and for the look-at goal.
/// </summary>
public static class HumanoidClips
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Breathing on the spot (loops, 2 s).</summary>
    public static AnimationClip Idle { get; } = new("Idle", 2f, true, (t, p) =>
    {
        float breath = MathF.Sin(t * Tau);
        p.Rotate(HumanBodyBones.Chest, -2f * breath, 0f, 0f);
        p.Move(HumanBodyBones.Hips, new Vector3(0f, 0.01f * breath, 0f));
        p.Rotate(HumanBodyBones.LeftUpperArm, 0f, 0f, -4f - 2f * breath);
        p.Rotate(HumanBodyBones.RightUpperArm, 0f, 0f, 4f + 2f * breath);
    });

    /// <summary>Leg swing with a bob, arms against the legs (loops, 0.8 s).</summary>
    public static AnimationClip Walk { get; } = new("Walk", 0.8f, true, (t, p) =>
    {
        float swing = MathF.Sin(t * Tau);
        p.Move(HumanBodyBones.Hips, new Vector3(0f, 0.03f * MathF.Abs(MathF.Cos(t * Tau)) - 0.02f, 0f));
        p.Rotate(HumanBodyBones.Hips, 0f, 5f * swing, 0f);
        p.Rotate(HumanBodyBones.LeftUpperLeg, -30f * swing, 0f, 0f);
        p.Rotate(HumanBodyBones.RightUpperLeg, 30f * swing, 0f, 0f);
        p.Rotate(HumanBodyBones.LeftLowerLeg, 35f * MathF.Max(0f, -MathF.Cos(t * Tau + 0.6f)), 0f, 0f);
        p.Rotate(HumanBodyBones.RightLowerLeg, 35f * MathF.Max(0f, MathF.Cos(t * Tau + 0.6f)), 0f, 0f);
        p.Rotate(HumanBodyBones.LeftUpperArm, 25f * swing, 0f, -5f);
        p.Rotate(HumanBodyBones.RightUpperArm, -25f * swing, 0f, 5f);
        p.Rotate(HumanBodyBones.LeftLowerArm, -15f, 0f, 0f);
        p.Rotate(HumanBodyBones.RightLowerArm, -15f, 0f, 0f);
    });

    /// <summary>A swing of the right arm with events "Hit" at 0.5 and "AttackEnd" at the end (one-shot, 0.8 s).</summary>
    public static AnimationClip Attack { get; } = CreateAttack("Hit", "AttackEnd");

    /// <summary>Falls on its back and stays there (one-shot, 1 s).</summary>
    public static AnimationClip Die { get; } = new("Die", 1f, false, (t, p) =>
    {
        float k = EaseIn(Math.Clamp(t / 0.8f, 0f, 1f));
        p.Move(HumanBodyBones.Hips, new Vector3(0f, -0.8f * k, -0.35f * k));
        p.Rotate(HumanBodyBones.Hips, -85f * k, 0f, 0f);
        p.Rotate(HumanBodyBones.LeftUpperArm, -20f * k, 0f, -70f * k);
        p.Rotate(HumanBodyBones.RightUpperArm, -20f * k, 0f, 70f * k);
        p.Rotate(HumanBodyBones.LeftUpperLeg, -10f * k, 0f, -8f * k);
        p.Rotate(HumanBodyBones.RightUpperLeg, -5f * k, 0f, 8f * k);
    });

    /// <summary>Drops with flailing arms and kicking legs (loops, 0.5 s); the mover lowers the figure.</summary>
    public static AnimationClip Fall { get; } = new("Fall", 0.5f, true, (t, p) =>
    {
        float flail = MathF.Sin(t * Tau);
        p.Rotate(HumanBodyBones.LeftUpperArm, -150f + 25f * flail, 0f, -25f);
        p.Rotate(HumanBodyBones.RightUpperArm, -150f - 25f * flail, 0f, 25f);
        p.Rotate(HumanBodyBones.LeftLowerArm, -20f - 20f * flail, 0f, 0f);
        p.Rotate(HumanBodyBones.RightLowerArm, -20f + 20f * flail, 0f, 0f);
        p.Rotate(HumanBodyBones.LeftUpperLeg, -25f * flail, 0f, -10f);
        p.Rotate(HumanBodyBones.RightUpperLeg, 25f * flail, 0f, 10f);
        p.Rotate(HumanBodyBones.LeftLowerLeg, 30f, 0f, 0f);
        p.Rotate(HumanBodyBones.RightLowerLeg, 30f, 0f, 0f);
    });

    /// <summary>Rope pulling: leaning back from the hips, feet braced forward, both hands forward (loops, 1 s).</summary>
    public static AnimationClip Push { get; } = new("Push", 1f, true, (t, p) =>
    {
        float heave = MathF.Sin(t * Tau);
        p.Move(HumanBodyBones.Hips, new Vector3(0f, -0.12f, -0.12f));
        p.Rotate(HumanBodyBones.Hips, -12f - 4f * heave, 0f, 0f);
        p.Rotate(HumanBodyBones.LeftUpperLeg, -18f, 0f, -4f);
        p.Rotate(HumanBodyBones.RightUpperLeg, -10f, 0f, 4f);
        p.Rotate(HumanBodyBones.LeftLowerLeg, 20f, 0f, 0f);
        p.Rotate(HumanBodyBones.RightLowerLeg, 14f, 0f, 0f);
        p.Rotate(HumanBodyBones.LeftUpperArm, -75f + 6f * heave, 0f, 8f);
        p.Rotate(HumanBodyBones.RightUpperArm, -75f + 6f * heave, 0f, -8f);
        p.Rotate(HumanBodyBones.LeftLowerArm, -15f, 0f, 0f);
        p.Rotate(HumanBodyBones.RightLowerArm, -15f, 0f, 0f);
    });

    /// <summary>Crouch, leap with arms up, land (one-shot, 0.6 s); the mover lifts the figure.</summary>
    public static AnimationClip Jump { get; } = new("Jump", 0.6f, false, (t, p) =>
    {
        float crouch = t < 0.25f ? t / 0.25f : t < 0.4f ? 1f - (t - 0.25f) / 0.15f : t > 0.85f ? (1f - t) / 0.15f * 0.6f : 0f;
        float air = t is > 0.3f and < 0.9f ? MathF.Sin((t - 0.3f) / 0.6f * MathF.PI) : 0f;
        p.Move(HumanBodyBones.Hips, new Vector3(0f, -0.15f * crouch, 0f));
        p.Rotate(HumanBodyBones.LeftUpperLeg, -35f * crouch - 15f * air, 0f, 0f);
        p.Rotate(HumanBodyBones.RightUpperLeg, -35f * crouch - 15f * air, 0f, 0f);
        p.Rotate(HumanBodyBones.LeftLowerLeg, 60f * crouch + 30f * air, 0f, 0f);
        p.Rotate(HumanBodyBones.RightLowerLeg, 60f * crouch + 30f * air, 0f, 0f);
        p.Rotate(HumanBodyBones.LeftUpperArm, 25f * crouch - 150f * air, 0f, -10f);
        p.Rotate(HumanBodyBones.RightUpperArm, 25f * crouch - 150f * air, 0f, 10f);
    });

    /// <summary>
    /// The attack swing with events of the caller's choosing, e.g. a body whose relay offers
    /// <c>Shoot</c> and <c>ResetAttack</c>. The hit lands at half time, the end event at 1.
    /// </summary>
    public static AnimationClip CreateAttack(string hitEvent, string endEvent, float duration = 0.8f)
    {
        var clip = new AnimationClip("Attack", duration, false, (t, p) =>
        {
            // Wind up over the head, strike down in front at the hit moment, recover.
            float arm = t < 0.4f ? -160f * EaseOut(t / 0.4f)
                : t < 0.55f ? -160f + 120f * EaseIn((t - 0.4f) / 0.15f)
                : -40f * (1f - EaseOut((t - 0.55f) / 0.45f));
            float twist = t < 0.4f ? 15f * EaseOut(t / 0.4f)
                : t < 0.55f ? 15f - 35f * ((t - 0.4f) / 0.15f)
                : -20f * (1f - EaseOut((t - 0.55f) / 0.45f));
            p.Rotate(HumanBodyBones.Chest, 0f, twist, 0f);
            p.Rotate(HumanBodyBones.RightUpperArm, arm, 0f, 10f);
            p.Rotate(HumanBodyBones.RightLowerArm, t < 0.4f ? -40f * EaseOut(t / 0.4f) : -40f * (1f - Math.Clamp((t - 0.4f) / 0.15f, 0f, 1f)), 0f, 0f);
            p.Rotate(HumanBodyBones.LeftUpperArm, -20f * MathF.Sin(t * MathF.PI), 0f, -15f);
            p.Rotate(HumanBodyBones.LeftUpperLeg, -12f * MathF.Sin(t * MathF.PI), 0f, 0f);
        });
        clip.AddEvent(0.5f, hitEvent);
        clip.AddEvent(1f, endEvent);
        return clip;
    }

    private static float EaseIn(float x) => x * x;
    private static float EaseOut(float x) => 1f - (1f - x) * (1f - x);
}
