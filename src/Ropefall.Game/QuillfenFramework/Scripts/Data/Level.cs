namespace QuillfenFramework.Scripts.Data;

/// <summary>An authored level; what it puts into the scene is up to the game's own kind of level.</summary>
public class Level
{
    public virtual void InitiliazeLevel()
    {
    }
}
