namespace Ropefall.Engine;

/// <summary>A delayed call: a tween of nothing whose completion runs the callback.</summary>
internal sealed class CallbackTween(float seconds, Action callback) : Tween(seconds, Ease.Linear)
{
    protected override void Apply(int loop, float eased) { }

    protected override void OnCompleted() => Invoke(callback);
}
