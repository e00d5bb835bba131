/*
 * Keeps three separate lists read from one node; nothing here checks that their lengths agree, so
 * an index must fit the list it is used on.
 */
using Vaskel;

namespace Data;

/// <summary>Names, descriptions and starting levels of the C-skills.</summary>
public class GeneralSkillUpgrade
{
    public readonly List<string?> Strengths;
    public readonly List<string?> Titles;
    public readonly List<int> Levels;

    public GeneralSkillUpgrade(MJsonCollection node)
    {
        Strengths = node.StringList("strength");
        Titles = node.StringList("title");
        Levels = node.IntList("level");
    }
}
