/*
 * Builds the catapult's skeleton, a skin for each rank, and its idle and attack clips. Build adds
 * the bones, then the slots with their default parts, then the rank skins that recolour some of
 * those parts, and last the clips that turn the bones. The arm, the stone and "firePoint" form one
 * chain, so the throw comes from rotating the arm alone. The attack clip also raises AttackEvent
 * at the moment of release.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// Catapult: a wheeled timber frame whose arm swings forward (to the right) against the crossbar
/// and throws its stone. Bone "firePoint" is the stone's cup. Ground at y = 0.
/// </summary>
internal static class CatapultArt
{
    /// <summary>
    /// Applied at the root bone, so the other sizes here are in unscaled units: a wheel radius of
    /// 0.26 shows as about 0.17.
    /// </summary>
    public const float Scale = 0.66f;

    public static SkeletonData Build()
    {
        // The arm's rest angle of 168 degrees points it to the left and slightly up, which turns
        // its local -y side upwards. That is why cup, stone and "firePoint" have a negative y: the
        // stone lies on top of the resting arm.
        var rig = new PropRig(PropLibrary.Catapult);
        // Drawn at 1.5 times the size it is shown, a little taller than the soldiers beside it.
        rig.Bone("root", null, 0f, 0f, 0f, Scale, Scale)
            .Bone("frame", "root", 0f, 0.32f)
            .Bone("arm", "frame", 0.1f, 0.22f, 168f)
            .Bone("firePoint", "arm", 1.3f, -0.16f)
            .Bone("stone", "arm", 1.3f, -0.18f)
            .Bone("wheelBack", "root", -0.62f, 0.26f)
            .Bone("wheelFront", "root", 0.62f, 0.26f);

        // The wheels' centres are at y = 0.26, equal to their radius, so they touch the ground at
        // 0. The four-cornered spokes let the turning be seen, which a plain disc would not show.
        // The winch covers the arm's pivot at (0.1, 0.22).
        rig.Slot("shadow", "root", PropRig.Flat("shadow", PropPalette.A(PropPalette.Outline, 0.25f), RegularPolygon(0f, 0.02f, 1.15f, 0.14f, 20)))
            .Slot("post", "frame", PropRig.Poly("post", PropPalette.WoodDark, V(0.42f, 0f), V(0.58f, 0f), V(0.46f, 1.05f), V(0.3f, 1.05f)))
            .Slot("brace", "frame", PropRig.Poly("brace", PropPalette.WoodDark, V(-0.62f, 0f), V(-0.46f, 0f), V(0.4f, 0.98f), V(0.32f, 1.04f)))
            .Slot("arm", "arm", PropRig.GradientBox("arm", 0.62f, 0f, 1.36f, 0.11f, 0.04f, PropPalette.WoodLight, PropPalette.Wood))
            .Slot("cup", "arm", PropRig.Poly("cup", PropPalette.WoodDark, V(1.12f, -0.2f), V(1.48f, -0.2f), V(1.44f, -0.05f), V(1.16f, -0.05f)))
            .Slot("stone", "stone", PropRig.Disc("stone", 0f, 0f, 0.14f, PropPalette.Stone))
            .Slot("stoneLight", "stone", PropRig.Disc("stoneLight", 0.04f, -0.04f, 0.05f, PropPalette.StoneLight, 0f))
            .Slot("beam", "frame", PropRig.GradientBox("beam", 0f, 0f, 1.8f, 0.18f, 0.05f, PropPalette.WoodLight, PropPalette.WoodDark))
            .Slot("crossbar", "frame", PropRig.GradientBox("crossbar", 0.4f, 1.08f, 0.36f, 0.14f, 0.05f, PropPalette.WoodLight, PropPalette.Wood))
            .Slot("pad", "frame", PropRig.Box("pad", 0.2f, 1.08f, 0.08f, 0.14f, 0.03f, PropPalette.RoofRed))
            .Slot("winch", "frame", PropRig.Disc("winch", 0.1f, 0.22f, 0.13f, PropPalette.Iron))
            .Slot("rope", "frame", PropRig.Stroke("rope", 0.1f, 0.22f, -0.7f, 0.02f, 0.035f, PropPalette.Rope))
            .Slot("bandL", "frame", PropRig.Box("bandL", -0.62f, 0f, 0.08f, 0.2f, 0.02f, PropPalette.IronDark))
            .Slot("bandR", "frame", PropRig.Box("bandR", 0.62f, 0f, 0.08f, 0.2f, 0.02f, PropPalette.IronDark))
            .Slot("wheelBack", "wheelBack", PropRig.Disc("wheelBack", 0f, 0f, 0.26f, PropPalette.Wood))
            .Slot("spokesBack", "wheelBack", PropRig.Poly("spokesBack", PropPalette.WoodDark, RegularPolygon(0f, 0f, 0.18f, 0.18f, 4, 45f)))
            .Slot("hubBack", "wheelBack", PropRig.Disc("hubBack", 0f, 0f, 0.07f, PropPalette.IronLight))
            .Slot("wheelFront", "wheelFront", PropRig.Disc("wheelFront", 0f, 0f, 0.26f, PropPalette.Wood))
            .Slot("spokesFront", "wheelFront", PropRig.Poly("spokesFront", PropPalette.WoodDark, RegularPolygon(0f, 0f, 0.18f, 0.18f, 4, 45f)))
            .Slot("hubFront", "wheelFront", PropRig.Disc("hubFront", 0f, 0f, 0.07f, PropPalette.IronLight));

        for (int rank = 0; rank <= PropLibrary.MaxRank; rank++)
        {
            string skin = PropLibrary.RankSkin(rank);
            Color trim = PropPalette.RankTrim(rank);
            // The skin parts repeat the names, places and sizes of the defaults above and may
            // differ in colour, so a part moved or resized there has to change here too. The pad
            // takes the rank's cloth from rank 3, the winch turns gold from rank 4.
            rig.SkinAttach(skin, "bandL", PropRig.Box("bandL", -0.62f, 0f, 0.08f, 0.2f, 0.02f, trim))
                .SkinAttach(skin, "bandR", PropRig.Box("bandR", 0.62f, 0f, 0.08f, 0.2f, 0.02f, trim))
                .SkinAttach(skin, "hubBack", PropRig.Disc("hubBack", 0f, 0f, 0.07f, trim))
                .SkinAttach(skin, "hubFront", PropRig.Disc("hubFront", 0f, 0f, 0.07f, trim))
                .SkinAttach(skin, "pad", PropRig.Box("pad", 0.2f, 1.08f, 0.08f, 0.14f, 0.03f, rank >= 3 ? PropPalette.RankCloth(rank) : PropPalette.RoofRed))
                .SkinAttach(skin, "winch", PropRig.Disc("winch", 0.1f, 0.22f, 0.13f, rank >= 4 ? PropPalette.GoldDark : PropPalette.Iron));
        }

        // Idle ends on the angle it began with, so it can repeat without a jump. In the attack,
        // angles add to the rest pose: -94 brings the arm to 168 - 94 = 74 degrees, near the
        // crossbar. The event at 0.44 s comes just before the stone is hidden at 0.45, and the
        // stone returns at 1.12, after the arm is back at 1.1; move these times together, or the
        // stone would show in the cup during its flight.
        rig.Clip(PropLibrary.Idle, 2.4f)
            .Rotate("arm", (0f, 0f), (1.2f, -1.5f), (2.4f, 0f))
            .Done()
            .Clip(PropLibrary.Attack, 1.3f)
            // Wind down, swing up to the crossbar, let go at 0.44 s, shudder, winch back and reload.
            .Rotate("arm", (0f, 0f), (0.3f, 6f), (0.38f, -40f), (0.46f, -94f), (0.52f, -86f), (0.6f, -90f), (1.1f, 0f))
            .Show("stone", (0f, "stone"), (0.45f, null), (1.12f, "stone"))
            .Show("stoneLight", (0f, "stoneLight"), (0.45f, null), (1.12f, "stoneLight"))
            .Rotate("frame", (0f, 0f), (0.3f, -1f), (0.47f, 3f), (0.56f, -1.5f), (0.7f, 0f))
            .Move("root", (0f, 0f, 0f), (0.46f, 0f, 0f), (0.5f, -0.06f, 0f), (0.8f, 0f, 0f))
            .Rotate("wheelBack", (0f, 0f), (0.46f, 0f), (0.8f, 10f))
            .Rotate("wheelFront", (0f, 0f), (0.46f, 0f), (0.8f, 10f))
            .Event(PropLibrary.AttackEvent, 0.44f);
        return rig.Build();
    }
}
