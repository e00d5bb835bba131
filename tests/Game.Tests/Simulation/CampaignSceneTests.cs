/*
 * Runs whole battles without a player by loading the loading scene and stepping frames until the
 * application asks to quit. Two tests go through CampaignSession and read back the files it leaves
 * in its output folder; the third hands every frame to a StageSoak and inspects what that
 * gathered. The autoplay, tutorial and campaign settings are static and must be set before the
 * scene is loaded.
 */
using Data;
using Engine.Platform;
using Engine.Scenes;
using Game.Startup;
using Game.Tests.Scenes;
using Xunit;

namespace Game.Tests.Simulation;

/// <summary>Whole autoplayed battles in the test process: a short campaign with its files, and the soak's 50 battles.</summary>
public sealed class CampaignSceneTests : SceneTestContext
{
    /// <summary>
    /// 216,000 frames, an hour of play at 60 frames a second; it bounds a run that never quits.
    /// </summary>
    private const int FrameLimit = 60 * 60 * 60;

    [Fact]
    public void A_campaign_writes_one_row_per_battle_with_what_was_bought_before_it()
    {
        string output = Path.Combine(Folder, "seed-7");
        AutoplaySession.Enabled = true;
        AutoplaySession.BattlesWanted = 3;
        AutoplaySession.Output = _ => { };
        TutorialSkip.Requested = true;
        CampaignSession.Begin(output, 7, planned: 3, untilFinalStage: false);
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);

        // The run ends by itself once the planned battles are played. The session is ended before
        // its files are read.
        Driver.RunUntil(() => Application.isQuitting, FrameLimit);
        CampaignSession.End();

        string[] lines = File.ReadAllLines(Path.Combine(output, "battles.csv"));
        Assert.Equal(BattleRow.Header, lines[0]);
        List<BattleRow> rows = lines.Skip(1).Select(l => BattleRow.Parse(l)!).ToList();
        Assert.Equal([1, 2, 3], rows.Select(r => r.Battle));
        Assert.All(rows, r => Assert.Equal(7, r.Seed));
        Assert.Equal(0, rows[0].StageIndex);

        // The first stage's levels are free: the wallet held at the first battle's start pays for archers on the wall and the wall.
        Assert.Contains("archer:", rows[0].Purchases, StringComparison.Ordinal);
        Assert.Contains("wall:", rows[0].Purchases, StringComparison.Ordinal);
        Assert.All(rows, r => Assert.True(r.TroopsSent > 0 && r.EnemiesKilled > 0 && r.WallMax > 0));
        // Purchases must reach the scene as well as the profile: the archers owned are compared
        // with the objects standing under their parent on the wall.
        int archers = global::Core.G.ProfileService.CastleUpgrade.GetDefenseUnitInfo(DefenseUnitSpawner.Archer).Count;
        Assert.Equal(PrefabManager.Instance!.DefenseUnitParent[1].childCount, archers);
        // A header and one note for each of the three battles.
        Assert.Equal(4, File.ReadAllLines(Path.Combine(output, "notes.csv")).Length);
        Assert.Contains("stopped after the planned battles", File.ReadAllText(Path.Combine(output, "campaign.txt")), StringComparison.Ordinal);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Stalled_battles_are_given_up_through_the_pause_dialog_and_three_in_a_row_end_the_campaign()
    {
        string output = Path.Combine(Folder, "stalls");
        AutoplaySession.Enabled = true;
        AutoplaySession.BattlesWanted = 10;
        AutoplaySession.Output = _ => { };
        TutorialSkip.Requested = true;
        CampaignSession.Begin(output, 1, planned: 10, untilFinalStage: false);
        // Set after Begin and before the scene loads, so that the short limit holds from the first
        // battle.
        CampaignSession.StallSeconds = 3f;
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);

        Driver.RunUntil(() => Application.isQuitting, FrameLimit);
        CampaignSession.End();

        List<BattleRow> rows = File.ReadAllLines(Path.Combine(output, "battles.csv")).Skip(1).Select(l => BattleRow.Parse(l)!).ToList();
        List<BattleNote> notes = File.ReadAllLines(Path.Combine(output, "notes.csv")).Skip(1).Select(l => BattleNote.Parse(l)!).ToList();
        // Ten battles were planned, so three rows show that the stalls ended the campaign early.
        Assert.Equal(3, rows.Count);
        Assert.All(rows, r => Assert.False(r.Victory));
        // A battle is given up soon after the 3-second limit, with up to one second allowed for
        // noticing the stall.
        Assert.All(rows, r => Assert.InRange(r.GameSeconds, 3f, 4f));
        Assert.All(notes, n => Assert.True(n.Stalled));
        Assert.Equal("stage index 0 stalled 3 battles in a row", CampaignSession.StopReason);
        // Giving up counts as a defeat, so the campaign is still on its first stage.
        Assert.Equal(0, global::Core.G.ProfileService.GameConfigInfoService.GetStage());
        Assert.Empty(Errors);
    }

    [Fact]
    public void Fifty_battles_of_one_stage_in_one_process_leave_no_error_line()
    {
        var soak = new StageSoak(20, 50, 3000, [10, 50], (10, 20), (41, 50));
        soak.Begin();
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);

        // Stepped by hand instead of with RunUntil, because the soak wraps each single frame.
        for (int frame = 0; frame < FrameLimit && !Application.isQuitting; frame++)
        {
            soak.Frame(() => Driver.RunFrames(1));
        }

        soak.End();
        Assert.Equal(0, soak.ErrorLines);
        Assert.Empty(Errors);
        Assert.Equal(Enumerable.Repeat(20, 50), soak.PlayedStages);

        // The army bought once fights: victories move the stage on, and it is set back every time.
        Assert.NotEmpty(soak.Army);
        Assert.True(soak.Victories > 0, soak.Victories + " victories");
        // One memory reading for each of the two battle numbers passed in, 10 and 50; the frame
        // times below belong to the two battle ranges.
        Assert.Equal(2, soak.Memory.Count);
        Assert.NotEmpty(soak.FrameTimes(0));
        Assert.NotEmpty(soak.FrameTimes(1));
    }
}
