/// <summary>A game-level name paired with clip stats; authoring data only.</summary>
[Serializable]
public class SpineCustom
{
    public SpineName.AnimName AnimName;

    public SpineStats SpineStats = new();
}
