/*
 * Holds the mutable pose of one figure and draws it. The constructor builds bones and slots index
 * for index with the shared data, so timelines can address them by number. After animation has
 * written local bone values, UpdateWorldTransform must run before Draw or TryGetBounds, which both
 * read the stored world matrices. Mirroring joins the matrices only in those two methods and is
 * not written to the bones, while tint and flash matter only to Draw.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// One posed figure made from shared <see cref="SkeletonData"/>: bones, slots, the chosen skin and
/// a whole-figure tint (its alpha fades the figure out). Drawing allocates nothing.
/// </summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
        var bones = new Bone[data.Bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            BoneData bd = data.Bones[i];
            // The parent's Bone must already exist, so the data has to list parents before
            // children; a child listed first would get a null parent and pose as a root.
            bones[i] = new Bone(bd, bd.Parent == null ? null : bones[bd.Parent.Index]);
        }

        Bones = bones;
        var slots = new Slot[data.Slots.Count];
        for (int i = 0; i < slots.Length; i++)
        {
            SlotData sd = data.Slots[i];
            slots[i] = new Slot(sd, bones[sd.Bone.Index], this);
        }

        Slots = slots;
        // Slots take their setup state and the world matrices are computed here, so a new skeleton
        // can be drawn in its setup pose before any animation runs.
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public Bone[] Bones { get; }

    /// <summary>Slots in draw order.</summary>
    public Slot[] Slots { get; }

    public Skin? Skin { get; private set; }

    /// <summary>Multiplies every slot's colour; its alpha fades the whole figure.</summary>
    public Color Color = Color.white;

    /// <summary>0..1 blend of every part towards white (the hit flash).</summary>
    public float FillPhase;

    /// <summary>-1 mirrors the figure (facing the other way).</summary>
    public float ScaleX = 1f;

    public float ScaleY = 1f;

    /// <summary>Sets the skin by name; an empty name returns to the default skin only.</summary>
    public void SetSkin(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName))
        {
            // The cast picks the Skin overload; a bare null would fit both.
            SetSkin((Skin?)null);
            return;
        }

        // An unknown name throws before anything changes, so the current skin stays.
        Skin skin = Data.FindSkin(skinName) ?? throw new ArgumentException("Skin not found: " + skinName, nameof(skinName));
        SetSkin(skin);
    }

    public void SetSkin(Skin? skin)
    {
        // Stored before the slots resolve, since each slot was given this skeleton and may look
        // the skin up through it.
        Skin = skin;
        foreach (Slot slot in Slots)
        {
            slot.Resolve();
        }
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (Bone bone in Bones)
        {
            bone.SetToSetupPose();
        }
    }

    public void SetSlotsToSetupPose()
    {
        foreach (Slot slot in Slots)
        {
            slot.SetToSetupPose();
        }
    }

    public void UpdateWorldTransform()
    {
        Bone[] bones = Bones;
        // Array order puts parents first, so each bone multiplies by a parent matrix already
        // refreshed in this pass.
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i].UpdateWorldTransform();
        }
    }

    public Bone? FindBone(string name)
    {
        foreach (Bone b in Bones)
        {
            if (b.Data.Name == name)
            {
                return b;
            }
        }

        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (Slot s in Slots)
        {
            if (s.Data.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>Draws every visible slot; <paramref name="toWorld"/> places skeleton space in the world.</summary>
    public void Draw(IDrawContext context, in Matrix3x2 toWorld)
    {
        if (Color.a <= 0f)
        {
            return;
        }

        // Row vectors apply left to right: bone to skeleton space, then the mirror about the
        // skeleton's origin, then the world placement.
        Matrix3x2 root = Matrix3x2.CreateScale(ScaleX, ScaleY) * toWorld;
        Slot[] slots = Slots;
        for (int i = 0; i < slots.Length; i++)
        {
            Slot slot = slots[i];
            Attachment? attachment = slot.Attachment;
            if (attachment == null)
            {
                continue;
            }

            // Alphas multiply, so slot 0.5 under figure 0.5 passes on 0.25, and a zero in either
            // skips the slot.
            Color tint = slot.Color * Color;
            if (tint.a <= 0f)
            {
                continue;
            }

            Matrix3x2 m = slot.Bone.WorldMatrix * root;
            attachment.Draw(context, m, new SlotTint(tint, FillPhase));
        }
    }

    /// <summary>Axis-aligned box around the visible shapes in skeleton space (for layout, not per frame).</summary>
    public bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        // Inverted limits let the first point set both corners; when no shape is found they stay
        // inverted, so use them only on a true result.
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        bool any = false;
        var flip = Matrix3x2.CreateScale(ScaleX, ScaleY);
        foreach (Slot slot in Slots)
        {
            Matrix3x2 m = slot.Bone.WorldMatrix * flip;
            switch (slot.Attachment)
            {
                case PolygonAttachment p:
                    foreach (Vector2 v in p.Points)
                    {
                        Grow(Vector2.Transform(v, m), 0f, ref min, ref max);
                    }

                    any = true;
                    break;
                case CircleAttachment c:
                    Grow(Vector2.Transform(c.Center, m), c.Radius, ref min, ref max);
                    any = true;
                    break;
                case LineAttachment l:
                    Grow(Vector2.Transform(l.From, m), l.Thickness, ref min, ref max);
                    Grow(Vector2.Transform(l.To, m), l.Thickness, ref min, ref max);
                    any = true;
                    break;
                case SpriteAttachment s:
                    Vector2 size = s.Sprite.Size;
                    Matrix3x2 sm = s.Local * m;
                    // The pivot is a fraction of the size: pivot (0.5, 0.5) and size 10 by 20 give
                    // lo (-5, -10). All four corners are transformed because rotation can make any
                    // of them the extreme.
                    Vector2 lo = -s.Sprite.Pivot * size;
                    Grow(Vector2.Transform(lo, sm), 0f, ref min, ref max);
                    Grow(Vector2.Transform(lo + size, sm), 0f, ref min, ref max);
                    Grow(Vector2.Transform(lo + new Vector2(size.X, 0f), sm), 0f, ref min, ref max);
                    Grow(Vector2.Transform(lo + new Vector2(0f, size.Y), sm), 0f, ref min, ref max);
                    any = true;
                    break;
            }
        }

        return any;
    }

    private static void Grow(Vector2 p, float r, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, p - new Vector2(r));
        max = Vector2.Max(max, p + new Vector2(r));
    }

    public override string ToString() => Data.Name;
}
