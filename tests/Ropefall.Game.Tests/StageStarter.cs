using Ropefall.Engine;

namespace Ropefall.Game.Tests;

/// <summary>
/// Runs a start-up action once, in the frame stage a test picks (Update or LateUpdate), so something
/// new and the tween it replaces can be started side by side at the same point of a frame.
/// </summary>
internal sealed class StageStarter : Behaviour
{
    public FrameStage? At;
    public Action? Begin;

    protected override void Update() => Fire(FrameStage.Update);

    protected override void LateUpdate() => Fire(FrameStage.LateUpdate);

    private void Fire(FrameStage stage)
    {
        if (At != stage || Begin is null)
            return;
        Begin();
        Begin = null;
    }
}
