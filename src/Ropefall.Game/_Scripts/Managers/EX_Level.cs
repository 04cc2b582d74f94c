using QuillfenFramework.Scripts.Data;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>A level whose scene content is one object template.</summary>
public class EX_Level : Level
{
    public Template? levelTemplate;

    public override void InitiliazeLevel()
    {
        if (levelTemplate is not null)
            World.Current.Instantiate(levelTemplate);
    }
}
