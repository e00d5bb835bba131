using Vaskel;

namespace Data;

/// <summary>The cells a tree cell opens once fully upgraded: words "up", "down", "right".</summary>
public class UnlockDirection
{
    public readonly List<string?> ListDirections;

    /// <param name="node">The inner array itself, not an object.</param>
    public UnlockDirection(MJsonCollection node)
    {
        ListDirections = node.ConvertToListString();
    }
}
