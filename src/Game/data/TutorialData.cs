using Vaskel;

namespace Data;

/// <summary>Tutorial texts, one entry per tutorial stage in tutorial order.</summary>
public class TutorialData
{
    public readonly List<GeneralTutorial> ListTutorials;

    public TutorialData(MJsonCollection node)
    {
        ListTutorials = node.ObjectList("tutorial", n => new GeneralTutorial(n));
    }
}
