using Engine.Animation;
using Engine.Rendering;

/// <summary>
/// The mage soldier's laser: a beam 3 units long along x, centred on the origin, that flares and is
/// gone within its 0.25 seconds. Its user stretches it along x to reach the target and turns it by
/// the angle from the target to the caster, so the spark at the -x end is where the beam strikes.
/// </summary>
internal static class LazerArt
{
    public const float Length = 3f;

    public static SkeletonData Build()
    {
        var rig = new PropRig(PropLibrary.LazerPrefab);
        rig.Bone("root", null)
            .Bone("beam", "root", 0f, 0f, 0f, 1f, 1f)
            .Bone("ends", "root")
            // Its user turns it by the angle from target to caster, so the far end (-x) meets the target.
            .Bone("tip", "ends", -Length * 0.5f, 0f)
            .Bone("muzzle", "ends", Length * 0.5f, 0f);
        // Glow and core are boxes as long as the beam; soft ends come from the glow discs.
        rig.Slot("glow", "beam", null, PropPalette.A(PropPalette.Arcane, 0.55f))
            .Attach("glow", PropRig.Box("glowBox", 0f, 0f, Length, 0.34f, 0.17f, Color.white, 0f))
            .Slot("beamMid", "beam", null, PropPalette.A(PropPalette.Arcane, 0.95f))
            .Attach("beamMid", PropRig.Box("beamMidBox", 0f, 0f, Length, 0.16f, 0.08f, Color.white, 0f))
            .Slot("core", "beam", null, PropPalette.ArcaneLight)
            .Attach("core", PropRig.Box("coreBox", 0f, 0f, Length, 0.06f, 0.03f, Color.white, 0f))
            .Slot("muzzle", "muzzle", null, PropPalette.ArcaneLight)
            .Attach("muzzle", PropRig.Picture("muzzlePic", PropSprites.Glow, 0f, 0f, 0f, 0.7f))
            .Slot("tip", "tip", null, PropPalette.ArcaneLight)
            .Attach("tip", PropRig.Picture("tipPic", PropSprites.Spark, 0f, 0f, 0f, 1.6f));

        rig.Clip(PropLibrary.Fx, 0.25f)
            .Show("glow", (0f, "glowBox"))
            .Show("beamMid", (0f, "beamMidBox"))
            .Show("core", (0f, "coreBox"))
            .Show("muzzle", (0f, "muzzlePic"))
            .Show("tip", (0f, "tipPic"))
            .Scale("beam", (0f, 1f, 0.2f), (0.05f, 1f, 1.25f), (0.16f, 1f, 0.8f), (0.25f, 1f, 0.05f))
            .Fade("glow", (0f, 0.6f), (0.05f, 1f), (0.25f, 0f))
            .Fade("beamMid", (0f, 1f), (0.18f, 1f), (0.25f, 0f))
            .Fade("core", (0f, 1f), (0.2f, 1f), (0.25f, 0f))
            .Grow("tip", (0f, 0.4f), (0.06f, 1.3f), (0.25f, 0.6f))
            .Rotate("tip", CurveType.Linear, (0f, 0f), (0.25f, 90f))
            .Fade("tip", (0f, 1f), (0.25f, 0f))
            .Grow("muzzle", (0f, 0.6f), (0.08f, 1.1f), (0.25f, 0.5f))
            .Fade("muzzle", (0f, 1f), (0.25f, 0f));
        return rig.Build();
    }
}
