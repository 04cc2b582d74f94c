namespace _Scripts._Unit;

/// <summary>Whatever a card puts on the field is started through this, for either side.</summary>
public interface ITroop
{
    void Initialize(bool player);
}
