using SoundForge.Dsp;

namespace SoundForge.Music;

/// <summary>Plays the song into one bus per instrument group, bar by bar.</summary>
public sealed partial class Band
{
    private readonly Rng rng;
    private readonly DrumKit kit;
    private readonly Guitar guitar;

    public Band(Rng rng)
    {
        this.rng = rng;
        kit = new DrumKit(rng);
        guitar = new Guitar(rng);
    }

    public Bus Kick { get; } = new();
    public Bus Snare { get; } = new();
    public Bus Hats { get; } = new();
    public Bus Toms { get; } = new();
    public Bus Cymbals { get; } = new();
    public Bus Bass { get; } = new();
    public Bus Rhythm { get; } = new();
    public Bus Pad { get; } = new();
    public Bus Stabs { get; } = new();
    public Bus Lead { get; } = new();
    public Bus Arp { get; } = new();

    /// <summary>When the kick sounded, in seconds: the other parts duck under it.</summary>
    public List<double> KickTimes { get; } = [];

    public void Play()
    {
        foreach (var bar in Song.Bars())
        {
            PlayDrums(bar);
            PlayBass(bar);
            PlayHarmony(bar);
            PlayLead(bar);
        }
    }

    private double Humanize(double velocity) => velocity * rng.Range(0.9, 1.0);
}
