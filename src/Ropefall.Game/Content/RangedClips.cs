using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The shot animations: the archer draws and looses, a wizard raises the staff and thrusts it at the
/// enemy. Each calls "Shoot" at the release and "ResetAttack" at its end, like the melee swings.
/// </summary>
internal static class RangedClips
{
    public const float ReleaseTime = 0.6f;

    public static AnimationClip BowShot(float duration)
    {
        var clip = new AnimationClip("Attack", duration, false, (t, p) =>
        {
            // Raise the bow, draw the string to the cheek, loose, lower.
            float raise = t < 0.25f ? Ease(t / 0.25f) : t < 0.8f ? 1f : 1f - Ease((t - 0.8f) / 0.2f);
            float draw = t < 0.2f ? 0f : t < ReleaseTime ? Ease((t - 0.2f) / (ReleaseTime - 0.2f)) : MathF.Max(0f, 1f - (t - ReleaseTime) / 0.1f);
            p.Rotate(HumanBodyBones.Chest, 0f, -25f * raise, 0f);
            p.Rotate(HumanBodyBones.LeftUpperArm, -88f * raise, 0f, -8f * raise);
            p.Rotate(HumanBodyBones.RightUpperArm, -85f * raise, 0f, 20f * draw);
            p.Rotate(HumanBodyBones.RightLowerArm, -110f * draw, 0f, 0f);
        });
        return Events(clip);
    }

    public static AnimationClip StaffCast(float duration)
    {
        var clip = new AnimationClip("Attack", duration, false, (t, p) =>
        {
            // Staff up over the head, a thrust forward at the release, back to rest.
            float up = t < 0.4f ? Ease(t / 0.4f) : t < ReleaseTime ? 1f - Ease((t - 0.4f) / (ReleaseTime - 0.4f)) : 0f;
            float thrust = t < 0.4f ? 0f : t < ReleaseTime ? Ease((t - 0.4f) / (ReleaseTime - 0.4f)) : 1f - Ease((t - ReleaseTime) / (1f - ReleaseTime));
            p.Rotate(HumanBodyBones.RightUpperArm, -150f * up - 80f * thrust, 0f, 8f);
            p.Rotate(HumanBodyBones.RightLowerArm, -30f * up, 0f, 0f);
            p.Rotate(HumanBodyBones.LeftUpperArm, -60f * thrust, 0f, -20f * up);
            p.Rotate(HumanBodyBones.Chest, -6f * up + 8f * thrust, 0f, 0f);
        });
        return Events(clip);
    }

    private static AnimationClip Events(AnimationClip clip) => clip.AddEvent(ReleaseTime, "Shoot").AddEvent(1f, "ResetAttack");

    private static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return 1f - (1f - x) * (1f - x);
    }
}
