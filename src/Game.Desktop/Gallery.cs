using Engine.Animation;
using Engine.Raylib;

namespace Game.Desktop;

/// <summary>
/// The art check: <c>--gallery FILE</c> draws every figure in each of its clips, then the interface
/// kit's pieces, into one PNG (needs the window, so a display or Xvfb); <c>--gallery-sounds FOLDER</c>
/// writes every sound and music loop as a WAV file.
/// </summary>
public static class Gallery
{
    /// <summary>The figures the sheet shows: every combat figure, then the props and effects.</summary>
    public static IEnumerable<(string Name, SkeletonData Data)> Figures()
    {
        foreach (FigureEntry e in FigureLibrary.All)
        {
            yield return (e.Group + "/" + e.Name, e.Data);
        }

        // Props without a skeleton have no clips to draw, so they are left out.
        foreach (PropArt prop in PropLibrary.All)
        {
            if (prop.Skeleton is not null)
            {
                yield return ("props/" + prop.Name, prop.Skeleton.GetSkeletonData());
            }
        }
    }

    /// <summary>Runs what the options ask for; the exit code of the process.</summary>
    public static int Run(DesktopOptions options)
    {
        int code = 0;
        if (options.GallerySounds is not null)
        {
            code = WriteSounds(options.GallerySounds);
        }

        // The sheet is drawn only if the sounds, when asked for, ended with code 0.
        if (code == 0 && options.Gallery is not null)
        {
            code = WriteSheet(options.Gallery, Figures());
        }

        return code;
    }

    public static int WriteSheet(string path, IEnumerable<(string Name, SkeletonData Data)> figures)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("--gallery needs a display; run it under xvfb-run -a -s \"-screen 0 1920x1080x24\"");
            return 3;
        }

        ContactSheet sheet = ContactSheet.Build(figures);
        if (sheet.PageCount == 0)
        {
            Console.Error.WriteLine("--gallery: there are no figures to draw");
            return 1;
        }

        string full = Path.GetFullPath(path);
        var pages = new List<string>();
        var heights = new List<int>();
        try
        {
            using (var window = new RaylibWindow())
            {
                for (int page = 0; page < sheet.PageCount; page++)
                {
                    window.BeginFrame();
                    sheet.DrawPage(window.Surface, page);
                    window.EndFrame();
                    string file = full + ".page" + page + ".png";
                    window.SaveScreenshot(file);
                    pages.Add(file);
                    heights.Add(sheet.PageContentHeight(page));
                }

                // Last, the interface kit on a page of its own.
                Engine.Scenes.GameObject kit = UiContactSheet.Build();
                window.BeginFrame();
                Engine.UI.Canvas.DrawAll(window.Surface);
                window.EndFrame();
                string kitFile = full + ".page-ui.png";
                window.SaveScreenshot(kitFile);
                pages.Add(kitFile);
                heights.Add(RaylibWindow.FrameHeight);
                Engine.Scenes.EngineObject.Destroy(kit);

                PngStitcher.Stack(pages, heights, RaylibWindow.FrameWidth, full);
            }
        }
        finally
        {
            foreach (string file in pages)
            {
                File.Delete(file);
            }
        }

        Console.WriteLine($"gallery: {sheet.FigureCount} figures, {sheet.Cells.Count} cells on {sheet.PageCount} pages -> {full}");
        return 0;
    }

    public static int WriteSounds(string folder)
    {
        Directory.CreateDirectory(folder);
        int count = 0;
        foreach (SoundManager.Sound sound in Enum.GetValues<SoundManager.Sound>())
        {
            // Sounds are named after their enum value, whereas the music loops below take their
            // file name from the clip.
            WavWriter.WriteFile(SoundLibrary.Build(sound), Path.Combine(folder, sound + ".wav"));
            count++;
        }

        foreach (MusicTrack track in Enum.GetValues<MusicTrack>())
        {
            Engine.Audio.AudioClip clip = SoundLibrary.BuildMusic(track);
            WavWriter.WriteFile(clip, Path.Combine(folder, clip.name + ".wav"));
            count++;
        }

        Console.WriteLine($"gallery-sounds: {count} files -> {Path.GetFullPath(folder)}");
        return 0;
    }
}
