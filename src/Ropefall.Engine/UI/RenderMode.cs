namespace Ropefall.Engine;

public enum RenderMode
{
    /// <summary>Drawn over the 3D view on the virtual screen.</summary>
    ScreenSpace,

    /// <summary>Placed in the 3D world by its transform (health bars over units) and drawn facing the camera.</summary>
    WorldSpace,
}
