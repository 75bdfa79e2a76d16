namespace SoundForge;

/// <summary>What a rendered file measures, as 16-bit samples: the checks every sound must pass.</summary>
public sealed record Measurement(
    string File, int SampleRate, int Channels, double Seconds, long Bytes,
    double PeakDb, double RmsDb, double Dc, int Clipped, double EdgeStep, double TypicalStep, bool Loops)
{
    public IEnumerable<string> Problems()
    {
        if (PeakDb is < -1.5 or > -0.5)
            yield return $"peak {PeakDb:F2} dBFS is not about -1 dBFS";
        if (Math.Abs(Dc) > 0.002)
            yield return $"DC offset {Dc:F4}";
        if (Clipped > 0)
            yield return $"{Clipped} clipped samples";
        // A one-shot must start and end on silence; a loop's last sample must lead into its first
        // like any other pair of neighbours.
        if (!Loops && EdgeStep > 0.002)
            yield return $"ends are not silent ({EdgeStep:F4})";
        if (Loops && EdgeStep > 4 * TypicalStep)
            yield return $"loop seam jumps {EdgeStep:F4} against a typical step of {TypicalStep:F4}";
    }

    public override string ToString() =>
        $"{File,-34} {Seconds,7:F3} s {Bytes / 1024.0,8:F1} KiB  peak {PeakDb,6:F2} dB  rms {RmsDb,6:F1} dB  dc {Dc,8:F5}";
}
