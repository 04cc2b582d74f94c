namespace Ropefall.Engine;

/// <summary>
/// The shape of a tween's progress over its duration. Tweens default to <see cref="OutQuad"/>:
/// a quick start that settles gently, which reads well for most interface and world motion.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    InExpo,
    OutExpo,
    InOutExpo,
    InBounce,
    OutBounce,
    OutElastic,
}
