namespace BrawlTour.Engine.Audio;

/// <summary>A sound: mono 16-bit PCM samples at a sample rate, or a file the device streams.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Length = sampleRate > 0 ? samples.Length / (float)sampleRate : 0f;
    }

    /// <summary>A clip read from a WAV or OGG asset by the device; its length is given by whoever loaded it.</summary>
    public AudioClip(string name, string assetPath, float length)
    {
        Name = name;
        AssetPath = assetPath;
        Samples = [];
        Length = length;
    }

    public string Name { get; }

    public short[] Samples { get; }

    public int SampleRate { get; }

    public string? AssetPath { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }
}
