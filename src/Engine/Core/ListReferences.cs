namespace Bistro.Engine.Core;

/// <summary>
/// Finding an engine object in a list by reference. The lists' own search asks Equals, which is slower and
/// treats every destroyed object as equal to every other.
/// </summary>
internal static class ListReferences
{
    /// <summary>The index of that very object, searching from the end; -1 when it is not there.</summary>
    public static int LastIndexOfReference<T>(this List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    /// <summary>Removes that very object; false when it is not there.</summary>
    public static bool RemoveReference<T>(this List<T> list, T item) where T : class
    {
        int i = list.LastIndexOfReference(item);
        if (i >= 0) list.RemoveAt(i);
        return i >= 0;
    }
}
