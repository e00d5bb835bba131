/// <summary>The player's level and experience on the player bar.</summary>
public class ExperienceStatus : StatusBar
{
    internal int _currentLevel;

    public void AddExperience(int amount)
    {
    }
}
