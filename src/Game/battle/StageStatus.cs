using Core;

/// <summary>
/// The stage's progress on the player bar: the pauses between waves fill it, ten times as fast
/// while a wave was cleared early.
/// </summary>
public class StageStatus : StatusBar
{
    public const string StagePrefix = "Stage ";

    internal int _endWave;
    internal int _currentStage;
    internal float _timeWait;
    internal float _initialTime;

    /// <summary>Pauses the bar spans: one fewer than the waves it counts.</summary>
    public static int GetMaximum(float timeForEachTroop, int stageIndex) => (int)timeForEachTroop * ((stageIndex == 9 ? 4 : 3) - 1);

    public override void initialize()
    {
        _currentStage = EnemySpawner.StageIndex;
        _initialTime = G.HasProfileService ? G.ProfileService.GameConfigInfoService.TimeForEachTroop : 0f;
        _endWave = _currentStage == 9 ? 4 : 3;
        maxStatus = GetMaximum(_initialTime, _currentStage);
        _timeWait = 0f;
        barScript?.BarIncrease(0f, maxStatus);
        if (statusText is not null)
        {
            statusText.text = StagePrefix + (_currentStage + 1);
        }
    }

    public override void displayStatus()
    {
        // The waves start with the battle, so the bar waits for it too: idling on the home screen
        // must not run the bar ahead of the waves it stands for.
        if (!GameManager.IsMove || DefendBattle.IsMeetTutorial() || _timeWait >= maxStatus)
        {
            return;
        }

        if (EnemySpawner.IsEndWave)
        {
            _timeWait += 10f * Engine.Timing.Time.deltaTime;
            if (_timeWait > _initialTime * (EnemySpawner.TotalWave - 1))
            {
                EnemySpawner.IsEndWave = false;
            }
        }
        else
        {
            _timeWait += Engine.Timing.Time.deltaTime;
        }

        barScript?.SetCurrentVal(_timeWait);
    }
}
