using Data;
using Engine.Scenes;

namespace UI.Scene;

/// <summary>The tutorials the overlay shows, held by the asset registry.</summary>
public class TutorialAsset : Asset
{
    public List<Tutorial> Tutorials = new();

    /// <summary>
    /// The asset from the shipped texts: entry i is tutorial stage i, and a tutorial named Stage
    /// followed by N plays at stage index N - 1. Entries past the last tutorial stage are ignored.
    /// </summary>
    public static TutorialAsset FromData(TutorialData data)
    {
        var asset = new TutorialAsset { name = "TutorialAsset" };
        int count = Math.Min(data.ListTutorials.Count, TutorialManager.StageCount);
        for (int i = 0; i < count; i++)
        {
            GeneralTutorial source = data.ListTutorials[i];
            var stage = (TutorialManager.TutorialStage)i;
            var tutorial = new Tutorial { TutorialStage = stage, StageIndex = TutorialManager.StageIndexOf(stage) };
            int steps = Math.Max(source.Scripts.Count, source.Directions.Count);
            for (int step = 0; step < steps; step++)
            {
                tutorial.TutorialContents.Add(new TutorialContent
                {
                    Script = step < source.Scripts.Count ? source.Scripts[step] ?? string.Empty : string.Empty,
                    Direction = step < source.Directions.Count ? source.Directions[step] ?? string.Empty : string.Empty,
                });
            }

            asset.Tutorials.Add(tutorial);
        }

        return asset;
    }
}
