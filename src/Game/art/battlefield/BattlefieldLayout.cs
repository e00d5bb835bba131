/// <summary>
/// Where things sit on the painted battlefield, in picture pixels (y down from the top row).
/// The scenes use it to put the wall's defenders and the marching lane on the painting.
/// </summary>
public static class BattlefieldLayout
{
    public const int Width = 3840;
    public const int Height = 1200;

    /// <summary>The picture's scale in the world: 100 pixels per world unit.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>Far edge of the grass, where the hills stand.</summary>
    public const float HorizonY = 762f;

    /// <summary>The curtain wall, from the keep to its right face.</summary>
    public const float WallLeft = 150f;
    public const float WallRight = 410f;
    public const float WallTop = 400f;
    public const float WallFoot = 985f;

    public const float KeepRight = 215f;
    public const float KeepTop = 350f;

    /// <summary>The gate arch in the curtain wall.</summary>
    public const float GateCenterX = 300f;
    public const float GateHalfWidth = 62f;
    public const float GateSpringY = 790f;

    /// <summary>Half the width of the dirt road the troops march on.</summary>
    public const float RoadHalfWidth = 64f;

    /// <summary>Where the sun hangs; the light on every layer comes from here.</summary>
    public const float SunX = 1540f;
    public const float SunY = 330f;

    /// <summary>Centre line of the road: a gentle meander from the gate to the enemies' side.</summary>
    public static float RoadCenterY(float x) => 914f + (14f * MathF.Sin((x / 610f) + 0.7f)) + (7f * MathF.Sin(x / 233f));

    /// <summary>The grass line at the foot of the hills.</summary>
    public static float GroundLineY(float x) => HorizonY + (7f * MathF.Sin(x / 410f)) + (4f * MathF.Sin((x / 137f) + 1.3f));
}
