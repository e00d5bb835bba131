using Vaskel;

namespace Data;

/// <summary>The soldier upgrade tree, row by row.</summary>
public class SoldierTree
{
    public readonly List<RowObject> ListOfRows;

    public SoldierTree(MJsonCollection node)
    {
        ListOfRows = node.ObjectList("rows", n => new RowObject(n));
    }
}
