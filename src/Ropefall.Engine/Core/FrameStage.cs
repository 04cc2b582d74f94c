namespace Ropefall.Engine;

/// <summary>The fixed points of one frame, in the order <see cref="World.Tick"/> runs them.</summary>
public enum FrameStage
{
    Input,
    Start,
    Update,
    Routines,
    Tweens,
    LateUpdate,
    Animation,
    Physics,
    Render,
    Destroy,
}
