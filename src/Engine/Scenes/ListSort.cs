namespace Engine.Scenes;

/// <summary>Sorting for the short lists a frame keeps (canvases, query results).</summary>
internal static class ListSort
{
    /// <summary>Stable insertion sort: allocation-free, and cheap on short or nearly sorted lists.</summary>
    public static void Insertion<T>(List<T> list, Comparison<T> compare)
    {
        for (int i = 1; i < list.Count; i++)
        {
            T item = list[i];
            int j = i - 1;
            while (j >= 0 && compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}
