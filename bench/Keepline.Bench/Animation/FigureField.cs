/*
 * Builds the scene the figure benchmarks measure. Create resets the engine, then gives each game
 * object a skeleton, a visual holding four clips and a unit that drives that visual. It then steps
 * the shared frame loop, so callers receive units that have already run and may have counted hits.
 * The scene lives in engine-wide state, so a second call replaces the first field.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;

namespace Keepline.Bench.Animation;

/// <summary>A battlefield of animated figures: half running, half attacking (looping, with hit events).</summary>
internal static class FigureField
{
    public static List<BenchUnit> Create(int count)
    {
        EngineReset.ResetAll();
        Debug.WriteToConsole = false;
        var kinds = new List<SkeletonDataAsset>(FigureLibrary.SoldierDataAssets);
        foreach (string id in FigureLibrary.EnemyIds)
        {
            kinds.Add(FigureLibrary.Enemy(id));
        }

        var units = new List<BenchUnit>(count);
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("soldier");
            // Twenty rows 0.3 apart, then a new column 1.9 to the right: figure 45 is row 5,
            // column 2, at x -10.2, y -1.5. Depth repeats y.
            float y = -3f + (i % 20) * 0.3f;
            go.transform.position = new Vector3(-14f + (i / 20) * 1.9f, y, y);
            SkeletonAnimation figure = go.AddComponent<SkeletonAnimation>();
            figure.skeletonDataAsset = kinds[i % kinds.Count];
            figure.Initialize();
            SpineVisual visual = go.AddComponent<SpineVisual>();
            visual.SpineModels =
            [
                new SpineModel(SpineName.AnimName.Run, "Run", true, false),
                new SpineModel(SpineName.AnimName.Attack, "Attack", true, false),
                new SpineModel(SpineName.AnimName.Idle, "Idle", true, false),
                new SpineModel(SpineName.AnimName.Die, "Die", false, false),
            ];
            visual.ScaleRatio = 0.9f + (i % 5) * 0.05f;
            BenchUnit unit = go.AddComponent<BenchUnit>();
            // Must be set before the first frame step, because the unit's Update uses Visual
            // without a null check.
            unit.Visual = visual;
            unit.Attacking = i % 2 == 1;
            units.Add(unit);
        }

        // Starts, first clips and pools settle before measuring.
        for (int i = 0; i < 120; i++)
        {
            FrameLoop.Step(1f / 60f);
        }

        return units;
    }
}
