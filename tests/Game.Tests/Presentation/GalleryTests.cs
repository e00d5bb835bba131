using System.Buffers.Binary;
using Engine.Animation;
using Engine.Rendering;

namespace Game.Tests.Presentation;

public class GalleryTests
{
    [Fact]
    public void Sheet_shows_every_clip_at_its_moments_and_hit_events_and_every_skin()
    {
        SkeletonData fighter = SampleFigures.Fighter();
        ContactSheet sheet = ContactSheet.Build(SampleFigures.All());

        Assert.Equal(2, sheet.FigureCount);
        List<ContactSheet.Cell> mine = sheet.Cells.Where(c => c.Figure == 0 && !c.IsName).ToList();
        foreach (AnimationClip clip in fighter.Animations)
        {
            Assert.True(mine.Count(c => c.Clip?.Name == clip.Name && !c.IsEvent) >= 3, clip.Name);
        }

        ContactSheet.Cell hit = Assert.Single(mine, c => c.IsEvent && c.Clip!.Name == "attack");
        Assert.Equal(0.38f, hit.Time, 4);
        Assert.Contains(mine, c => c.Clip is null && c.Skin!.Name == "gold");

        // Cells stay on the page and each figure starts a row of its own.
        Assert.All(sheet.Cells, c => Assert.InRange(c.X + c.Width, 0f, ContactSheet.PageWidth));
        Assert.True(sheet.Cells.First(c => c.Figure == 1).Row > mine.Max(c => c.Row));

        var surface = new CountingDrawContext();
        sheet.DrawPage(surface, 0);
        Assert.True(surface.Counts.Total > sheet.Cells.Count * 3);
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

            Assert.True(code == 0, output);
            byte[] bytes = File.ReadAllBytes(png);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
            int width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
            int height = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));
            ContactSheet sheet = ContactSheet.Build(SampleFigures.All());
            Assert.Equal(ContactSheet.PageWidth, width);
            Assert.Equal(sheet.RowCount * (int)ContactSheet.CellHeight, height);

            // Not a blank frame: a real sheet compresses far worse than an empty one.
            Assert.True(bytes.Length > 20_000, "sheet.png is only " + bytes.Length + " bytes");

            string[] wavs = Directory.GetFiles(sounds, "*.wav");
            Assert.Equal(Enum.GetValues<SoundManager.Sound>().Length + 2, wavs.Length);
            Assert.All(wavs, f => Assert.Equal("RIFF"u8.ToArray(), File.ReadAllBytes(f)[..4]));
        }
        finally
        {
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
    }
}
