namespace Engine.Audio;

/// <summary>Mono PCM samples in -1..1; the game synthesizes its own clips at start-up.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int frequency)
    {
        if (frequency <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), "Sample rate must be positive.");
        }

        this.name = name;
        Samples = samples;
        this.frequency = frequency;
    }

    public string name;

    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    public int channels => 1;

    public int samples => Samples.Length;

    /// <summary>Length in seconds.</summary>
    public float length => (float)Samples.Length / frequency;
}
