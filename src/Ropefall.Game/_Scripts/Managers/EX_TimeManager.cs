using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>Keeps the frame rate at 60; the battle interface also uses its object as a neutral tween target.</summary>
public class EX_TimeManager : Singleton<EX_TimeManager>
{
    protected override void Awake() => Time.TargetFrameRate = 60;
}
