/// <summary>The two background loops.</summary>
public enum MusicTrack
{
    Home,
    Battle,
}
