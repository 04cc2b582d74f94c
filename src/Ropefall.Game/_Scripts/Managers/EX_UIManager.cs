using QuillfenFramework.Scripts.Managers;

namespace _Scripts._Managers;

/// <summary>The battle screen's interface manager.</summary>
public class EX_UIManager : UIManager<EX_UIManager>
{
}
