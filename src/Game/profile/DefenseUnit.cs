namespace Profile.Logic;

/// <summary>The two wall defence kinds that keep per-slot ranks ("archer", "tower").</summary>
public enum DefenseUnit
{
    archer = 0,
    tower = 1,
}
