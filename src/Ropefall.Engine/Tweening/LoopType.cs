namespace Ropefall.Engine;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart,

    /// <summary>Play backwards to the start, then forwards again; two loops are one "there and back".</summary>
    Yoyo,

    /// <summary>Play again from where the last pass ended, adding the same change each pass.</summary>
    Incremental,
}
