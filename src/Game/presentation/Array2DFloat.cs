/// <summary>One row of a two-dimensional table of floats authored with the scene.</summary>
[Serializable]
public class Array2DFloat
{
    public List<float> Datas = new();
}
