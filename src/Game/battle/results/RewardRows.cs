using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>The result panels' reward rows: each row's amount label is its second child.</summary>
internal static class RewardRows
{
    /// <summary>Writes the amount label of <paramref name="row"/>; a missing row or label is left alone.</summary>
    public static void SetText(List<GameObject> rows, int row, string value)
    {
        if (row >= rows.Count)
        {
            return;
        }

        Transform t = rows[row].transform;
        Text? text = t.childCount > 1 ? t.GetChild(1).gameObject.GetComponent<Text>() : null;
        if (text is not null)
        {
            text.text = value;
        }
    }
}
