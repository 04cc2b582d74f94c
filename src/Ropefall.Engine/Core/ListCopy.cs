using System.Buffers;

namespace Ropefall.Engine;

/// <summary>
/// A copy of a list to walk while the list itself may change, in an array borrowed from the shared
/// pool: switching pooled objects on and off and tearing objects down happen every few frames in a
/// battle, so the copy makes no garbage. Give the array back with <see cref="Return{T}"/>.
/// </summary>
internal static class ListCopy
{
    public static T[] Rent<T>(IReadOnlyList<T> list, out int count)
    {
        count = list.Count;
        var copy = ArrayPool<T>.Shared.Rent(count);
        for (int i = 0; i < count; i++)
            copy[i] = list[i];
        return copy;
    }

    // Cleared so a borrowed array never keeps a torn-down object alive.
    public static void Return<T>(T[] copy) => ArrayPool<T>.Shared.Return(copy, clearArray: true);
}
