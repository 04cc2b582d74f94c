using Ropefall.Engine;

namespace Ropefall.Game.Content.Troops;

/// <summary>How one troop kind looks: body colours and build, size, and the props it carries.</summary>
public sealed record TroopLook(BodyStyle Body, float Scale, Action<Transform> Props)
{
    /// <summary>Seconds of the attack swing; shorter than the attack rate, so the swing ends before the next may start.</summary>
    public float AttackSeconds { get; init; } = 0.8f;

    public float ColliderRadius { get; init; } = 0.4f;
}
