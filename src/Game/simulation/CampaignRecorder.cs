using Core;
using Engine.Scenes;
using Engine.Timing;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// Watches the battle of one main scene for <see cref="CampaignSession"/>: what it starts with, how it
/// ends, and a battle that stalls, which it gives up through the pause dialog as a player would.
/// The row is written in the next scene's start, once the payout is in the wallet.
/// </summary>
public sealed class CampaignRecorder : Behaviour
{
    /// <summary>Frames out of battle after which the scene is stuck (nothing the autoplayer presses starts or ends a battle).</summary>
    public const int StuckFrames = 60 * 60;

    private int _quitFrames;
    private int _idleFrames;

    protected override void Start()
    {
        if (CampaignSession.ResultPending)
        {
            CampaignSession.RecordBattle();
        }
    }

    protected override void Update()
    {
        if (!CampaignSession.InBattle && !CampaignSession.ResultPending && GameManager.IsMove && G.HasProfileService)
        {
            ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
            CampaignSession.InBattle = true;
            CampaignSession.Stalled = false;
            CampaignSession.StageIndex = EnemySpawner.StageIndex;
            CampaignSession.GoldAtStart = status.GetTotalGold();
            CampaignSession.GemsAtStart = status.GetTotalGem();
            CampaignSession.GameSeconds = 0f;
            CampaignSession.SkillsAtStart = SkillAmounts(status);
            _quitFrames = 0;
        }

        if (!CampaignSession.InBattle)
        {
            // A campaign that can never start its next battle would otherwise run for ever.
            if (++_idleFrames == StuckFrames)
            {
                Engine.Platform.Debug.LogError("Campaign stuck: no battle started or ended for " + StuckFrames + " frames at stage index " + EnemySpawner.StageIndex);
                CampaignSession.StopReason = "stuck out of battle at stage index " + EnemySpawner.StageIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
                Engine.Platform.Application.Quit();
            }

            return;
        }

        CampaignSession.GameSeconds += Time.deltaTime;
        if (GameManager.IsVictory || GameManager.IsDefeat)
        {
            Finish();
            return;
        }

        if (CampaignSession.GameSeconds > CampaignSession.StallSeconds)
        {
            GiveUp();
        }
    }

    private static void Finish()
    {
        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        CampaignSession.InBattle = false;
        CampaignSession.ResultPending = true;
        CampaignSession.Victory = GameManager.IsVictory;
        HealthStatus? wall = FindObjectOfType<HealthStatus>(true);
        CampaignSession.Wall = wall?.CurrentHealth ?? 0f;
        CampaignSession.WallMax = wall?.MaxHealth ?? 0f;
        CampaignSession.EnemiesKilled = EnemySpawner.EnemyDie;
        CampaignSession.TroopsSent = AutoplaySession.TroopsSent;
        List<int> now = SkillAmounts(status);
        int used = 0;
        for (int i = 0; i < now.Count && i < CampaignSession.SkillsAtStart.Count; i++)
        {
            used += Math.Max(0, CampaignSession.SkillsAtStart[i] - now[i]);
        }

        CampaignSession.SkillsUsed = used;
    }

    /// <summary>Pause, then quit the wave (a defeat); should the dialog not answer, its quit is called as the button would.</summary>
    private void GiveUp()
    {
        CampaignSession.Stalled = true;
        _quitFrames++;
        if (AutoPlayer.TryPress("QuitWaveBtn") || AutoPlayer.TryPress("PauseBtn"))
        {
            return;
        }

        if (_quitFrames > 30)
        {
            UISceneManager.Instance?.PauseGameScene?.QuitWave();
        }
    }

    private static List<int> SkillAmounts(ProfileService.GameConfigInfo status) =>
        new(G.ProfileService.PlayerInfo.SkillAmounts ?? new List<int>());
}
