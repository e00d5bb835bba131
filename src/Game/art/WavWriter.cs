/*
 * Emits a 44-byte header whose sizes come from the sample count up front, so the stream is written
 * in one pass without seeking.
 */
using Engine.Audio;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file (for the sound gallery and audio backends).</summary>
public static class WavWriter
{
    public static void Write(AudioClip clip, Stream stream)
    {
        int dataBytes = clip.Samples.Length * 2;
        // Leaves the stream open, since it belongs to the caller.
        using var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(clip.frequency);
        w.Write(clip.frequency * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float v in clip.Samples)
        {
            // Full scale 1.0 becomes 32767; louder samples are pinned at the limit, because a bare
            // cast to short would wrap them to the opposite sign.
            w.Write((short)Math.Clamp((int)MathF.Round(v * 32767f), -32768, 32767));
        }
    }

    public static void WriteFile(AudioClip clip, string path)
    {
        using FileStream file = File.Create(path);
        Write(clip, file);
    }
}
