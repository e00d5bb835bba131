/*
 * Checks the gallery's contact sheet in two ways. The first test builds the sheet in memory,
 * inspects its cells and draws a page to a context that only counts. The second runs the game in a
 * child process, then reads the PNG and sound files it wrote and compares the image size with a
 * sheet built here from the same figures.
 */
using System.Buffers.Binary;
using Engine.Animation;
using Engine.Rendering;
using Game.Desktop;

namespace Game.Tests.Presentation;

public class GalleryTests
{
    [Fact]
    public void Sheet_shows_every_clip_at_its_moments_and_events_and_every_skin()
    {
        List<(string Name, SkeletonData Data)> figures = Gallery.Figures().ToList();
        ContactSheet sheet = ContactSheet.Build(figures);

        Assert.Equal(figures.Count, sheet.FigureCount);
        for (int f = 0; f < figures.Count; f++)
        {
            SkeletonData data = figures[f].Data;
            List<ContactSheet.Cell> mine = sheet.Cells.Where(c => c.Figure == f && !c.IsName).ToList();
            foreach (AnimationClip clip in data.Animations)
            {
                // Event cells are left out of the count, so a clip needs three cells of its own
                // besides those for its events.
                Assert.True(mine.Count(c => c.Clip == clip && !c.IsEvent) >= 3, figures[f].Name + " " + clip.Name);
                foreach (AnimationEvent e in clip.Events)
                {
                    Assert.Contains(mine, c => c.Clip == clip && c.IsEvent && c.Time == e.Time && c.Label.Contains(e.Data.Name, StringComparison.Ordinal));
                }
            }

            // A skin's cell belongs to no clip, which tells it apart from a clip cell that happens
            // to use the same skin.
            Assert.All(data.Skins, s => Assert.Contains(mine, c => c.Clip is null && c.Skin == s));
        }

        // Cells stay on the page and each figure starts a row of its own.
        Assert.All(sheet.Cells, c => Assert.InRange(c.X + c.Width, 0f, ContactSheet.PageWidth));
        Assert.All(sheet.Cells.Where(c => c.IsName), n => Assert.DoesNotContain(sheet.Cells, c => c.Row == n.Row && c.Figure != n.Figure));

        var surface = new CountingDrawContext();
        sheet.DrawPage(surface, 0);
        // Requires more than three draw calls for each cell on the first page, so a page with bare
        // cells would fail.
        Assert.True(surface.Counts.Total > sheet.Cells.Count(c => c.Row < ContactSheet.RowsPerPage) * 3);
    }

    [DisplayFact]
    public void Gallery_renders_a_contact_sheet_and_writes_every_sound()
    {
        string dir = Path.Combine(Path.GetTempPath(), "keepline-gallery-" + Guid.NewGuid().ToString("N"));
        try
        {
            string png = Path.Combine(dir, "sheet.png");
            string sounds = Path.Combine(dir, "sounds");
            (int code, string output) = WindowRunner.Run(TimeSpan.FromMinutes(2), "--gallery", png, "--gallery-sounds", sounds);

            // The child's output serves as the failure message, since its own error is not visible
            // otherwise.
            Assert.True(code == 0, output);
            byte[] bytes = File.ReadAllBytes(png);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
            // A PNG starts with an 8-byte signature, then the 4-byte length and 4-byte type of its
            // header chunk, so the width is at byte 16 and the height at byte 20, both big-endian.
            int width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
            int height = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));
            ContactSheet sheet = ContactSheet.Build(Gallery.Figures());
            Assert.Equal(ContactSheet.PageWidth, width);
            // The figure pages, then one full page of the interface kit.
            Assert.Equal((sheet.RowCount * (int)ContactSheet.CellHeight) + ContactSheet.PageHeight, height);

            // Not a blank frame: a real sheet compresses far worse than an empty one.
            Assert.True(bytes.Length > 20_000, "sheet.png is only " + bytes.Length + " bytes");

            string[] wavs = Directory.GetFiles(sounds, "*.wav");
            // One file for each Sound value and two more: with 21 values, 23 files.
            Assert.Equal(Enum.GetValues<SoundManager.Sound>().Length + 2, wavs.Length);
            Assert.All(wavs, f => Assert.Equal("RIFF"u8.ToArray(), File.ReadAllBytes(f)[..4]));
        }
        finally
        {
            // The child may fail before it creates the folder; deleting a missing one would throw
            // and hide the real failure.
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
    }
}
