namespace Ropefall.Engine;

/// <summary>The root of an interface drawn over the 3D view on the virtual 1080 × 1920 screen.</summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Canvases draw in ascending order; higher ones are on top and take the pointer first.</summary>
    public int SortOrder { get; set; }
}
