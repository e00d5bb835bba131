using Engine.Audio;

namespace Game.Tests.Art;

public class SoundLibraryTests
{
    [Fact]
    public void ClipsMadeInTheBackgroundAreTheSameAsOnesMadeOnDemandAndEachIsHandedOutOnce()
    {
        SoundManager.Sound[] sounds = Enum.GetValues<SoundManager.Sound>();
        SoundLibrary.ResetForTests();
        SoundLibrary.PrepareInBackground();
        AudioClip[] prepared = sounds.Select(SoundLibrary.Build).ToArray();
        AudioClip[] again = sounds.Select(SoundLibrary.Build).ToArray();

        for (int i = 0; i < sounds.Length; i++)
        {
            Assert.Equal(sounds[i].ToString(), prepared[i].name);
            Assert.Equal(again[i].Samples, prepared[i].Samples);
            Assert.NotSame(again[i], prepared[i]);
        }
    }
}
