namespace _Scripts._Unit;

/// <summary>Pullers a king knocks off the rope when they reach him.</summary>
public interface IKingPushable
{
    void KingPush();
}
