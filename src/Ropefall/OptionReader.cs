namespace Ropefall;

/// <summary>Turns an option's text into its value; false when the text is not one.</summary>
public delegate bool OptionReader<TValue>(string text, out TValue value);
