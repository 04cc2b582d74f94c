namespace _Scripts._Unit;

public interface ISlowable
{
    /// <summary><paramref name="slowAmount"/> is the speed factor kept (0.5 halves the speed).</summary>
    void Slow(float duration, float slowAmount);
}
