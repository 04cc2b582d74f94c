namespace Ropefall;

/// <summary>The systems whose data folders differ.</summary>
public enum HostSystem
{
    Unix,
    Windows,
    MacOS,
}
