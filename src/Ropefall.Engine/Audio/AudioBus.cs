namespace Ropefall.Engine;

/// <summary>The three groups of sound the player can turn up or down apart, all under the master volume.</summary>
public enum AudioBus
{
    Music,
    Effects,
    Interface,
}
