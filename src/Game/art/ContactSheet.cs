/*
 * Turns a set of skeletons into a paged grid of labelled poses. Build first lists the cells,
 * giving each figure its own rows, and then has each Figure measure its poses to find one scale
 * and lowest point. DrawPage later walks the same cell list, keeps the rows of the requested page
 * and poses the figure again for each cell. A figure's cells share one Skeleton and
 * AnimationState, so a pose has to be measured or drawn before the next Pose call replaces it.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

/// <summary>
/// Lays out every figure in each of its clips at a few moments (and at each clip event), plus each
/// of its skins, as labelled cells on 1920 x 1080 pages, and draws one page at a time.
/// Every cell of a figure uses the same scale, so sizes compare within a figure.
/// </summary>
public sealed class ContactSheet
{
    public const int PageWidth = 1920;
    public const int PageHeight = 1080;
    public const float CellWidth = 172f;
    public const float CellHeight = 180f;
    public const float NameWidth = 200f;
    public const float LabelHeight = 34f;
    /// <summary>
    /// 1080 / 180 gives 6 rows; the cast drops a partial row if the cell height stops dividing the
    /// page evenly.
    /// </summary>
    public const int RowsPerPage = (int)(PageHeight / CellHeight);

    /// <summary>
    /// Fractions of a clip's duration, not seconds.
    /// </summary>
    private static readonly float[] Moments = [0f, 1f / 3f, 2f / 3f, 1f];
    private static readonly Color Background = Color.FromBytes(30, 33, 40);
    private static readonly Color CellColor = Color.FromBytes(58, 64, 76);
    private static readonly Color NameColor = Color.FromBytes(44, 70, 96);
    private static readonly Color EventCellColor = Color.FromBytes(92, 62, 50);
    private static readonly Color GroundColor = new(1f, 1f, 1f, 0.18f);

    private readonly List<Figure> _figures = new();
    private readonly List<Cell> _cells = new();
    /// <summary>
    /// Scratch corners that FillRect overwrites on each call, which spares an array per cell.
    /// </summary>
    private readonly Vector2[] _quad = new Vector2[4];

    private ContactSheet()
    {
    }

    /// <summary>One labelled picture; <see cref="Clip"/> is null for the name cell and for skin cells.</summary>
    public readonly record struct Cell(int Figure, int Row, float X, float Width, string Label, AnimationClip? Clip, float Time, Skin? Skin, bool IsName, bool IsEvent);

    public IReadOnlyList<Cell> Cells => _cells;

    public int FigureCount => _figures.Count;

    public int RowCount { get; private set; }

    /// <summary>
    /// Rounds up: 13 rows give (13 + 5) / 6 = 3 pages, and no rows give 0.
    /// </summary>
    public int PageCount => (RowCount + RowsPerPage - 1) / RowsPerPage;

    /// <summary>Pixel rows of <paramref name="page"/> that hold cells (the last page may be short).</summary>
    public int PageContentHeight(int page) => (int)(Math.Min(RowsPerPage, RowCount - (page * RowsPerPage)) * CellHeight);

    public static ContactSheet Build(IEnumerable<(string Name, SkeletonData Data)> figures)
    {
        var sheet = new ContactSheet();
        int row = 0;
        foreach ((string name, SkeletonData data) in figures)
        {
            var figure = new Figure(name, data);
            int index = sheet._figures.Count;
            sheet._figures.Add(figure);
            int clips = data.Animations.Count, skins = data.Skins.Count;
            sheet._cells.Add(new Cell(index, row, 0f, NameWidth, name + "\n" + Count(clips, "clip") + ", " + Count(skins, "skin") + (figure.ClipSkin is null ? string.Empty : "\nclips in skin " + figure.ClipSkin.Name), null, 0f, null, true, false));
            float x = NameWidth;
            // Shares x and row with the enclosing loop. Ten cells fit beside the name, since 200 +
            // 10 * 172 is exactly 1920; the eleventh wraps to the next row, again starting right
            // of the name column. Wrapping happens before a cell is placed, so a full row leaves
            // no empty one behind it.
            void Add(string label, AnimationClip? clip, float time, Skin? skin, bool isEvent)
            {
                if (x + CellWidth > PageWidth)
                {
                    row++;
                    x = NameWidth;
                }

                sheet._cells.Add(new Cell(index, row, x, CellWidth, label, clip, time, skin, false, isEvent));
                x += CellWidth;
            }

            foreach (AnimationClip clip in data.Animations)
            {
                foreach ((float time, string? eventName) in MomentsOf(clip))
                {
                    string t = time.ToString("0.00", CultureInfo.InvariantCulture) + "s";
                    Add(eventName is null ? clip.Name + " " + t : clip.Name + " " + t + "\n" + eventName, clip, time, figure.ClipSkin, eventName is not null);
                }
            }

            foreach (Skin skin in data.Skins)
            {
                // With no clip, Pose leaves the skeleton in its setup pose, which is what a skin
                // cell shows.
                Add("skin " + skin.Name, null, 0f, skin, false);
            }

            // The next figure starts on a fresh row, so no row mixes two figures.
            row++;
        }

        sheet.RowCount = row;
        // Fitting waits until the cells exist because it poses the figure in each of them; before
        // this the scale is still 1.
        for (int i = 0; i < sheet._figures.Count; i++)
        {
            sheet._figures[i].Fit(sheet._cells, i);
        }

        return sheet;
    }

    /// <summary>Draws page <paramref name="page"/> so it fills the surface's 1920 x 1080 frame.</summary>
    public void DrawPage(IRenderSurface surface, int page)
    {
        surface.Clear(Background);

        // Page units: pixels with y up, so skeletons (y up) and text share one view.
        surface.SetView(Matrix3x2.CreateScale(surface.Width / (float)PageWidth, -surface.Height / (float)PageHeight) * Matrix3x2.CreateTranslation(0f, surface.Height));
        int firstRow = page * RowsPerPage;
        foreach (Cell cell in _cells)
        {
            if (cell.Row < firstRow || cell.Row >= firstRow + RowsPerPage)
            {
                continue;
            }

            // Y grows upward here, so rows count down from the page top: row 7 on page 1 is the
            // second row there and has its top at 1080 - 180 = 900.
            float top = PageHeight - ((cell.Row - firstRow) * CellHeight);
            float bottom = top - CellHeight;
            // The inset of 3 on each side leaves a gap of 6 between neighbouring cells.
            FillRect(surface, cell.X + 3f, bottom + 3f, cell.X + cell.Width - 3f, top - 3f, cell.IsName ? NameColor : cell.IsEvent ? EventCellColor : CellColor);
            Figure figure = _figures[cell.Figure];
            if (cell.IsName)
            {
                DrawLabel(surface, cell.Label, cell.X + 10f, top - 12f, cell.Width - 20f, 24f);
                continue;
            }

            DrawLabel(surface, cell.Label, cell.X + 8f, top - 8f, cell.Width - 16f, 14f);
            // Places skeleton y = 0 so that the figure's lowest point over all its cells lies 14
            // above the cell's bottom. With Min.Y = -0.1 and a scale of 100, the ground line is at
            // bottom + 24.
            float groundY = bottom + 14f - (figure.Min.Y * figure.Scale);
            surface.DrawLine(new Vector2(cell.X + 8f, groundY), new Vector2(cell.X + cell.Width - 8f, groundY), 1.5f, GroundColor);
            // Must come before the bounds are read below, as the skeleton still holds the previous
            // cell's pose.
            figure.Pose(cell);

            // Each pose is centred in its cell; the scale and the ground line are the figure's own.
            float poseCenter = figure.Skeleton.TryGetBounds(out Vector2 lo, out Vector2 hi) ? (lo.X + hi.X) * 0.5f : 0f;
            // A pose spanning -0.2 to 0.6 has its centre at 0.2, so at scale 100 the skeleton's
            // origin moves 20 left of the cell's middle.
            float centerX = cell.X + (cell.Width * 0.5f) - (poseCenter * figure.Scale);
            figure.Skeleton.Draw(surface, Matrix3x2.CreateScale(figure.Scale) * Matrix3x2.CreateTranslation(centerX, groundY));
        }
    }

    private void FillRect(IRenderSurface surface, float x0, float y0, float x1, float y1, Color color)
    {
        _quad[0] = new Vector2(x0, y0);
        _quad[1] = new Vector2(x1, y0);
        _quad[2] = new Vector2(x1, y1);
        _quad[3] = new Vector2(x0, y1);
        surface.FillPolygon(_quad, color);
    }

    /// <summary>
    /// Each line shrinks in steps of 1 until it fits the width or reaches 8; a line still too wide
    /// at 8 is drawn anyway. The shrunken size is not carried over, but lines after the first start
    /// at 14 at most, so a name at 24 is followed by smaller details.
    /// </summary>
    private static void DrawLabel(IRenderSurface surface, string label, float x, float top, float width, float size)
    {
        foreach (string line in label.Split('\n'))
        {
            float s = size;
            while (s > 8f && surface.MeasureText(line, s) > width)
            {
                s -= 1f;
            }

            surface.DrawText(line, new Vector2(x, top), s, Color.white);
            top -= s * 1.15f;
            size = Math.Min(size, 14f);
        }
    }

    private static string Count(int n, string what) => n.ToString(CultureInfo.InvariantCulture) + " " + what + (n == 1 ? string.Empty : "s");

    /// <summary>
    /// A clip of 0.8 s with an event at 0.38 yields 0, 0.27, 0.38, 0.53 and 0.8. An event that
    /// falls on a regular moment gets a cell of its own beside it, and the sort does not promise
    /// which of the two comes first.
    /// </summary>
    private static IEnumerable<(float Time, string? Event)> MomentsOf(AnimationClip clip)
    {
        var list = new List<(float, string?)>();
        foreach (float m in Moments)
        {
            list.Add((clip.Duration * m, null));
            // Without a duration the four moments would all be 0, so one is enough.
            if (clip.Duration <= 0f)
            {
                break;
            }
        }

        foreach (AnimationEvent e in clip.Events)
        {
            list.Add((e.Time, e.Data.Name));
        }

        list.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return list;
    }

    /// <summary>One figure's skeleton, posed cell by cell, and the scale that fits all its cells.</summary>
    private sealed class Figure
    {
        private readonly AnimationState _state;

        public Figure(string name, SkeletonData data)
        {
            Name = name;
            Skeleton = new Skeleton(data);
            _state = new AnimationState(data);

            // A figure whose parts all live in skins shows its clips in the first skin.
            ClipSkin = data.Skins.Count > 0 && data.DefaultSkin.Count == 0 ? data.Skins[0] : null;
        }

        public string Name { get; }

        public Skeleton Skeleton { get; }

        /// <summary>
        /// Null when the default skin has parts or there are no skins; clip cells then pass a null
        /// skin to Pose.
        /// </summary>
        public Skin? ClipSkin { get; }

        public float Scale { get; private set; } = 1f;

        public Vector2 Min { get; private set; }

        public Vector2 Max { get; private set; }

        /// <summary>
        /// Starts every cell from a clean state. A clip moves only the bones it has timelines for,
        /// so without clearing the tracks and restoring the setup pose, limbs would keep their
        /// position from the previous cell.
        /// </summary>
        public void Pose(Cell cell)
        {
            if (!ReferenceEquals(Skeleton.Skin, cell.Skin))
            {
                Skeleton.SetSkin(cell.Skin);
            }

            _state.ClearTracks();
            Skeleton.SetToSetupPose();
            if (cell.Clip is not null)
            {
                // Not looped, because the last moment equals the clip's duration and a loop would
                // wrap it to the start.
                _state.SetAnimation(0, cell.Clip, false).TrackTime = cell.Time;
            }

            _state.Apply(Skeleton);
            // Bounds and drawing depend on the world transforms, so callers can use them only
            // after this step.
            Skeleton.UpdateWorldTransform();
        }

        /// <summary>
        /// Width comes from the widest single pose, because DrawPage centres each pose by itself;
        /// height spans all poses, because they share a ground line. Poses covering x from -0.5 to
        /// 0.5 and from 0.5 to 1.7 therefore give a width of 1.2, not 2.2.
        /// </summary>
        public void Fit(List<Cell> cells, int figure)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            float widest = 0f;
            bool any = false;
            foreach (Cell c in cells)
            {
                if (c.IsName || c.Figure != figure)
                {
                    continue;
                }

                Pose(c);
                if (Skeleton.TryGetBounds(out Vector2 lo, out Vector2 hi))
                {
                    min = Vector2.Min(min, lo);
                    max = Vector2.Max(max, hi);
                    widest = Math.Max(widest, hi.X - lo.X);
                    any = true;
                }
            }

            // When no cell has bounds, a unit box stands in, which keeps the extreme start values
            // out of the scale.
            if (!any)
            {
                min = new Vector2(-0.5f);
                max = new Vector2(0.5f);
                widest = 1f;
            }

            Min = min;
            Max = max;
            float height = Math.Max(max.Y - min.Y, 0.01f);
            // Leaves 152 by 124 for the pose: 10 free on each side, 14 beneath it and 8 under the
            // label band. A figure 1.2 wide and 1 high gets min(126.7, 124) = 124. The floors of
            // 0.01 prevent division by zero for a flat or thin figure.
            Scale = Math.Min((CellWidth - 20f) / Math.Max(widest, 0.01f), (CellHeight - LabelHeight - 22f) / height);
        }
    }
}
