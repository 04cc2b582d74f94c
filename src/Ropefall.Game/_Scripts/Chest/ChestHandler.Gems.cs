using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Chest;

/// <summary>
/// Opening a chest at once for gems: one gem per minute still to wait (or begun), so the price falls as
/// the countdown runs. A chest still waiting for its turn costs its whole countdown. The chest opens
/// exactly as a ready one does; no other slot's countdown changes.
/// </summary>
public partial class ChestHandler
{
    public const float SecondsPerGem = 60f;

    /// <summary>Gems for a chest with <paramref name="secondsLeft"/> to wait: 0 when nothing is left, else one per minute begun.</summary>
    public static int GemPrice(float secondsLeft)
        => secondsLeft <= 0f ? 0 : Math.Max(1, (int)MathF.Ceiling(secondsLeft / SecondsPerGem));

    /// <summary>What the chest still has to wait: its countdown, or the whole of it before it starts.</summary>
    public float SecondsLeft
    {
        get
        {
            if (IsSlotEmpty || IsReadyToOpen)
                return 0f;
            return IsInProgress ? ChestTimer : _chestData?.chestTimer ?? 0f;
        }
    }

    public int CurrentGemPrice => GemPrice(SecondsLeft);

    /// <summary>Whether the slot holds a chest that gems can open now.</summary>
    public bool CanOpenForGems => !IsSlotEmpty && !IsReadyToOpen && _chestData is not null && CurrentGemPrice > 0;

    /// <summary>
    /// Pays the price of this moment (never more than <paramref name="agreedPrice"/>, what the player
    /// confirmed) and opens the chest's rewards. False, with nothing spent, when the chest is gone or
    /// already open, or the gems do not reach.
    /// </summary>
    public bool OpenForGems(int agreedPrice)
    {
        var menu = MenuManager.Instance;
        var gems = menu?.GetGemCardData();
        if (!CanOpenForGems || gems is null)
            return false;
        int price = Math.Min(CurrentGemPrice, agreedPrice);
        if (gems.CardCount < price)
            return false;
        gems.CardCount -= price;
        Log.Info($"Chest slot {_slotIndex}: {_chestData!.chestName} opened for {price} gem(s).", this);
        CompleteChestOpening();
        menu!.UpdateResources();
        OnReadyPressed();
        Settings.Save();
        return true;
    }
}
