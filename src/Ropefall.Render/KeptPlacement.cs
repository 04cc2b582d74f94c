namespace Ropefall.Render;

/// <summary>The windowed placement kept in the settings store; a part never stored is null.</summary>
public readonly record struct KeptPlacement(int? X, int? Y, int? Width, int? Height);
