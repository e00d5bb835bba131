using Engine.Platform;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Finds a TrueType font for the UI: the file named by KEEPLINE_FONT, else the usual system
/// fonts, else raylib's built-in bitmap font. Must run after the window exists.
/// </summary>
public static class FontLoader
{
    public const string FontVariable = "KEEPLINE_FONT";

    /// <summary>Rasterised large and mipmapped, so both headlines and small labels stay smooth.</summary>
    public const int RasterSize = 72;

    private static readonly string[] SystemFonts =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    /// <summary>Candidate files in the order they are tried.</summary>
    public static IEnumerable<string> Candidates()
    {
        string? setting = Environment.GetEnvironmentVariable(FontVariable);
        if (!string.IsNullOrWhiteSpace(setting))
        {
            yield return setting;
        }

        foreach (string path in SystemFonts)
        {
            yield return path;
        }
    }

    public static Font Load(out string source)
    {
        int[] codepoints = Codepoints();
        foreach (string path in Candidates())
        {
            if (!File.Exists(path))
            {
                if (path == Environment.GetEnvironmentVariable(FontVariable))
                {
                    Debug.LogWarning("Font: " + FontVariable + " names a missing file: " + path);
                }

                continue;
            }

            Font font = Raylib_cs.Raylib.LoadFontEx(path, RasterSize, codepoints, codepoints.Length);

            // A file raylib cannot read silently yields the built-in font; its base size gives it away.
            if (font.BaseSize == RasterSize && font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                Raylib_cs.Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                source = path;
                return font;
            }

            Debug.LogWarning("Font: cannot read " + path);
        }

        source = "built-in";
        return Raylib_cs.Raylib.GetFontDefault();
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (int c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605 });
        return list.ToArray();
    }
}
