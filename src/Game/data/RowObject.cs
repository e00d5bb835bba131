using Vaskel;

namespace Data;

/// <summary>One row of the soldier tree; the four lists are parallel, one entry per cell.</summary>
public class RowObject
{
    public readonly List<string?> Ids;
    public readonly List<int> Levels;
    public readonly List<UnlockDirection> UnlockDirections;
    public readonly List<string?> Skins;

    public RowObject(MJsonCollection node)
    {
        Ids = node.StringList("id");
        Levels = node.IntList("level");
        UnlockDirections = node.ObjectList("unlock-direction", n => new UnlockDirection(n));
        Skins = node.StringList("skin");
    }
}
