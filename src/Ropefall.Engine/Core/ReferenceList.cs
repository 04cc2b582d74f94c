namespace Ropefall.Engine;

/// <summary>
/// Finds and removes list entries by reference. The stock search asks every entry it passes whether it
/// equals the one sought, a trip into each object's memory; a pool holds hundreds of copies under one
/// parent, so comparing references is what keeps taking one out cheap.
/// </summary>
internal static class ReferenceList
{
    public static int IndexOf<T>(List<T> list, T item) where T : class?
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item))
                return i;
        return -1;
    }

    /// <summary>Searches from the end: for lists where what is taken out was most likely added last.</summary>
    public static int LastIndexOf<T>(List<T> list, T item) where T : class?
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (ReferenceEquals(list[i], item))
                return i;
        return -1;
    }

    public static bool RemoveLast<T>(List<T> list, T item) where T : class?
    {
        int index = LastIndexOf(list, item);
        if (index < 0)
            return false;
        list.RemoveAt(index);
        return true;
    }

    public static bool Remove<T>(List<T> list, T item) where T : class?
    {
        int index = IndexOf(list, item);
        if (index < 0)
            return false;
        list.RemoveAt(index);
        return true;
    }
}
