namespace Engine.Rendering;

/// <summary>How many calls of each kind a frame made (headless runs and tests read these).</summary>
public struct DrawCounts
{
    public int Polygons;
    public int Triangles;
    public int GradientTriangles;
    public int Circles;
    public int Lines;
    public int Sprites;
    public int TexturedPolygons;
    public int Texts;
    public int Clears;

    public readonly int Total => Polygons + Triangles + GradientTriangles + Circles + Lines + Sprites + TexturedPolygons + Texts;
}
