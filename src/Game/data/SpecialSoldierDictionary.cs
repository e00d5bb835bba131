using Vaskel;

namespace Data;

/// <summary>A special-soldier text: its id and the soldier built from the same root.</summary>
public class SpecialSoldierDictionary
{
    public readonly string? Id;
    public readonly SpecialSoldierData SpecialSoldierData;

    public SpecialSoldierDictionary(MJsonCollection node)
    {
        Id = node.Str("id");
        SpecialSoldierData = new SpecialSoldierData(node);
    }
}
