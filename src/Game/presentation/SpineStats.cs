/// <summary>A clip name with a start delay; authoring data only.</summary>
[Serializable]
public class SpineStats
{
    public string spineName = string.Empty;

    public float delayTime;
}
