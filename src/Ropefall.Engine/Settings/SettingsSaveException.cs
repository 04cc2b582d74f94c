namespace Ropefall.Engine;

/// <summary>
/// A flush that did not reach the file, with a reason a player can read. <see cref="Busy"/> failures come
/// from another program holding the file for a while and go away by themselves; the others last until
/// something outside the game changes (a read-only folder, a full disk, a table of the wrong shape).
/// </summary>
public sealed class SettingsSaveException : Exception
{
    public SettingsSaveException(string reason, bool busy, Exception? inner = null)
        : base(reason, inner)
    {
        Busy = busy;
    }

    public bool Busy { get; }
}
