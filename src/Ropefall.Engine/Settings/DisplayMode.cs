namespace Ropefall.Engine;

/// <summary>How the game's window shows.</summary>
public enum DisplayMode
{
    Windowed = 0,
    Fullscreen = 1,
    Borderless = 2,
}
