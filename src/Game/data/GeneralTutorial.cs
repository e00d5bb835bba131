using Vaskel;

namespace Data;

/// <summary>One tutorial stage: a message and a pointer direction per step.</summary>
public class GeneralTutorial
{
    public readonly List<string?> Scripts;
    public readonly List<string?> Directions;

    public GeneralTutorial(MJsonCollection node)
    {
        Scripts = node.StringList("script");
        Directions = node.StringList("direction");
    }
}
