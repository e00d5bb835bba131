using Engine.Rendering;

/// <summary>One row of a two-dimensional table of sprites authored with the scene.</summary>
[Serializable]
public class Array2DSprite
{
    public List<Sprite> Datas = new();
}
