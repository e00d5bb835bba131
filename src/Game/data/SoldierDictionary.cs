using Vaskel;

namespace Data;

/// <summary>A soldier text: its id and the soldier kind built from the same root.</summary>
public class SoldierDictionary
{
    public readonly string? Id;
    public readonly SoldierData SoldierData;

    public SoldierDictionary(MJsonCollection node)
    {
        Id = node.Str("id");
        SoldierData = new SoldierData(node);
    }
}
