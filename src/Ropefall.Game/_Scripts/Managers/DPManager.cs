using QuillfenFramework.Scripts;

namespace _Scripts._Managers;

/// <summary>Remotely tunable defaults; the level list is the only one the game reads.</summary>
public class DPManager : Singleton<DPManager>
{
    public string Levels = "1,2,3,4,5";
    public int noThanksTimer = 1;
    public int ShowAds = 1;
}
