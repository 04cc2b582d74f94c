namespace _Scripts._Chest;

/// <summary>What a slot holding a chest shows: waiting behind another countdown, startable, counting down, or ready.</summary>
public enum ChestState
{
    Locked = 0,
    StartProgress = 1,
    InProgress = 2,
    ReadyToOpen = 3,
}
