/*
 * Sums the requested heights, allocates one sheet of that size in memory, copies each page in at a
 * running offset and exports once at the end. A page that fails to load throws before the output
 * is written.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Stacks PNG pages top to bottom into one PNG (the gallery's contact sheet outgrows one frame).</summary>
public static class PngStitcher
{
    /// <summary>Writes the top <c>heights[i]</c> rows of each page under each other into <paramref name="output"/>.</summary>
    public static void Stack(IReadOnlyList<string> pages, IReadOnlyList<int> heights, int width, string output)
    {
        if (pages.Count == 0 || pages.Count != heights.Count)
        {
            throw new ArgumentException("One height per page is needed.", nameof(heights));
        }

        int total = 0;
        foreach (int h in heights)
        {
            total += h;
        }

        // Heights 100, 50 and 80 give a sheet of 230 rows. The black fill shows wherever a page is
        // narrower or shorter than its slot.
        Image sheet = Raylib_cs.Raylib.GenImageColor(width, total, Color.Black);
        try
        {
            int y = 0;
            for (int i = 0; i < pages.Count; i++)
            {
                Image page = Raylib_cs.Raylib.LoadImage(pages[i]);
                try
                {
                    // Raylib reports a failed load as an empty image, not as an exception.
                    if (page.Width <= 0)
                    {
                        throw new IOException("Cannot read the page " + pages[i]);
                    }

                    // Source and destination have the same size, so a page is cropped and not
                    // scaled.
                    var from = new Rectangle(0, 0, Math.Min(width, page.Width), Math.Min(heights[i], page.Height));
                    Raylib_cs.Raylib.ImageDraw(ref sheet, page, from, new Rectangle(0, y, from.Width, from.Height), Color.White);
                    // Moves on by the requested height, not the copied one, so a short page leaves
                    // a gap and later pages keep their offsets.
                    y += heights[i];
                }
                finally
                {
                    Raylib_cs.Raylib.UnloadImage(page);
                }
            }

            string? folder = Path.GetDirectoryName(Path.GetFullPath(output));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (!Raylib_cs.Raylib.ExportImage(sheet, output))
            {
                throw new IOException("Cannot write " + output);
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(sheet);
        }
    }
}
