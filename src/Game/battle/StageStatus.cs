/// <summary>The stage's progress on the player bar: the pauses between waves fill it.</summary>
public class StageStatus : StatusBar
{
    internal int _endWave;
    internal int _currentStage;
    internal float _timeWait;
    internal float _initialTime;
}
