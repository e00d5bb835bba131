using System.Diagnostics.CodeAnalysis;

namespace Vaskel;

/// <summary>Small list helpers shared by every service.</summary>
public static class Helper
{
    /// <summary>
    /// Reads a per-level table without running off either end: a negative index gives the first
    /// entry, an index past the end the last. An empty list has nothing to clamp to.
    /// </summary>
    public static T SafeGetAtIndex<T>(IReadOnlyList<T> list, int index)
    {
        int count = list.Count;
        if (count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "The list is empty.");
        }

        if (index < 0)
        {
            index = 0;
        }
        else if (index >= count)
        {
            index = count - 1;
        }

        return list[index];
    }

    [return: NotNullIfNotNull(nameof(sourceList))]
    public static List<U>? ConvertToList<T, U>(IReadOnlyList<T>? sourceList, Func<T, U> converter)
    {
        if (sourceList is null)
        {
            return null;
        }

        var result = new List<U>(sourceList.Count);
        for (int i = 0; i < sourceList.Count; i++)
        {
            result.Add(converter(sourceList[i]));
        }

        return result;
    }

    [return: NotNullIfNotNull(nameof(sourceList))]
    public static U[]? ConvertToArray<T, U>(IReadOnlyList<T>? sourceList, Func<T, U> converter)
    {
        if (sourceList is null)
        {
            return null;
        }

        var result = new U[sourceList.Count];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = converter(sourceList[i]);
        }

        return result;
    }
}
