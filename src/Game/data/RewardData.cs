/*
 * Copies one wheel slice out of its parsed node at construction; the values are kept as read,
 * without range checks.
 */
using Vaskel;

namespace Data;

/// <summary>One slice of the lucky wheel.</summary>
public class RewardData
{
    public readonly int Weight;
    public readonly string? Label;
    public readonly int Amount;

    public RewardData(MJsonCollection node)
    {
        Weight = node.Int("weight");
        Label = node.Str("label");
        Amount = node.Int("amount");
    }
}
