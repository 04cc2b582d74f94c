namespace Ropefall.Engine;

public enum SettingType
{
    Int = 1,
    Float = 2,
    String = 3,
}

/// <summary>One stored value with the type it was written as; a read with another type gets the default.</summary>
public readonly record struct SettingValue(SettingType Type, long IntValue, double FloatValue, string? StringValue)
{
    public static SettingValue OfInt(int value) => new(SettingType.Int, value, 0, null);
    public static SettingValue OfFloat(float value) => new(SettingType.Float, 0, value, null);
    public static SettingValue OfString(string value) => new(SettingType.String, 0, 0, value);
}
