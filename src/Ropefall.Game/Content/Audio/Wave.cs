namespace Ropefall.Game.Content;

/// <summary>The oscillator shapes the synthesiser draws from.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}
