namespace Ropefall.Game.Content;

/// <summary>The music loops; each scene asks for one.</summary>
public enum MusicTrack
{
    None,
    Menu,
    Battle,
}
