using Engine.Scenes;

/// <summary>One row of a two-dimensional table of anchor points authored with the scene.</summary>
[Serializable]
public class Array2DTransform
{
    public List<Transform> Datas = new();
}
