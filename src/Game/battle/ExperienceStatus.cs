using Core;
using Profile.Logic;
using Vaskel;

/// <summary>The player's level and experience on the player bar; enough experience raises the level.</summary>
public class ExperienceStatus : StatusBar
{
    public const string LevelPrefix = "Level ";

    internal int _currentLevel;

    private int _shownLevel = -1;

    public override void initialize()
    {
        if (!G.HasProfileService)
        {
            return;
        }

        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        _currentLevel = status.GetCurrentLevel();
        currentStatus = status.GetCurrentExperience();
        maxStatus = Helper.SafeGetAtIndex(status.RequiredExperiences, _currentLevel);
        barScript?.BarIncrease(currentStatus, maxStatus);
        setStatus();
    }

    public override void displayStatus()
    {
        barScript?.SetCurrentVal(currentStatus);
        setStatus();
    }

    /// <summary>The level text, rebuilt only when the level changes.</summary>
    public override void setStatus()
    {
        if (statusText is not null && _shownLevel != _currentLevel)
        {
            _shownLevel = _currentLevel;
            statusText.text = LevelPrefix + _currentLevel;
        }
    }

    /// <summary>
    /// Adds an enemy's experience. Reaching the requirement raises the level with its skill points
    /// and starts the next level empty: the surplus is dropped.
    /// </summary>
    public void AddExperience(int amount)
    {
        if (!G.HasProfileService)
        {
            return;
        }

        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        currentStatus += amount;
        if (currentStatus >= maxStatus)
        {
            currentStatus = 0;
            status.LevelUp();
            status.AddSkillPoint(status.SkillPointReceiveEachLevel);
            _currentLevel = status.GetCurrentLevel();
            maxStatus = Helper.SafeGetAtIndex(status.RequiredExperiences, _currentLevel);
            barScript?.BarIncrease(currentStatus, maxStatus);
            setStatus();

            // A level-up is heard: the clip plays out before its object goes.
            if (SoundManager.PlaySound(SoundManager.Sound.RankUp) is { } sound)
            {
                Destroy(sound, 2f);
            }
        }

        status.SetCurrentExperience(currentStatus);
    }
}
