namespace _Scripts._Card;

/// <summary>The icon of one stat type; the icon is a sprite id that the interface turns into a picture.</summary>
public class StatIcons
{
    public StatType statType;
    public string statIcon = "";
}
