namespace _Scripts._Unit;

/// <summary>A quick, fragile swordsman: the knight's cycle at its own card's pace (its hits are announced as a knight's).</summary>
public class BladeDancer : Knight
{
}
