/*
 * Compares sounds and music prepared in the background with ones built on demand: equal samples,
 * but separate clip objects.
 */
using Engine.Audio;

namespace Game.Tests.Art;

public class SoundLibraryTests
{
    [Fact]
    public void ClipsAndMusicMadeInTheBackgroundAreTheSameAsOnesMadeOnDemandAndEachIsHandedOutOnce()
    {
        SoundManager.Sound[] sounds = Enum.GetValues<SoundManager.Sound>();
        SoundLibrary.ResetForTests();
        // Must follow the reset and precede the first Build, so that the first pass collects the
        // prepared clips.
        SoundLibrary.PrepareInBackground();
        AudioClip[] prepared = sounds.Select(SoundLibrary.Build).ToArray();
        // ToArray finished the first pass, so these requests find the prepared clips already
        // handed out and build new ones.
        AudioClip[] again = sounds.Select(SoundLibrary.Build).ToArray();

        for (int i = 0; i < sounds.Length; i++)
        {
            Assert.Equal(sounds[i].ToString(), prepared[i].name);
            Assert.Equal(again[i].Samples, prepared[i].Samples);
            Assert.NotSame(again[i], prepared[i]);
        }

        foreach (MusicTrack track in Enum.GetValues<MusicTrack>())
        {
            AudioClip first = SoundLibrary.BuildMusic(track);
            AudioClip second = SoundLibrary.BuildMusic(track);
            Assert.Equal(second.name, first.name);
            Assert.Equal(second.Samples, first.Samples);
            Assert.NotSame(second, first);
        }
    }
}
