namespace SoundForge.Dsp;

/// <summary>
/// Eight-line feedback delay network behind a pre-delay and four diffusing all-passes. Smoother than
/// comb-filter reverbs on short percussive input; returns the wet signal only, in stereo.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] LineLengths = [1433, 1601, 1867, 2053, 2251, 2399, 2617, 2789];
    private static readonly int[] DiffuserLengths = [142, 107, 379, 277];
    private const double Diffusion = 0.62;

    private readonly DelayLine[] lines = new DelayLine[LineLengths.Length];
    private readonly int[] lengths = new int[LineLengths.Length];
    private readonly double[] gains = new double[LineLengths.Length];
    private readonly OnePole[] damping = new OnePole[LineLengths.Length];
    private readonly DelayLine[] diffusers = new DelayLine[DiffuserLengths.Length];
    private readonly int[] diffuserLengths = new int[DiffuserLengths.Length];
    private readonly double[] taps = new double[LineLengths.Length];
    private readonly DelayLine preDelay;
    private readonly int preDelayLength;

    /// <param name="size">Scales the delay lines: 0.3 a small room, 1 a hall.</param>
    /// <param name="rt60">Seconds for the tail to fall by 60 dB.</param>
    /// <param name="dampHz">Cutoff of the loss inside the loop: lower sounds darker and softer.</param>
    public Reverb(double sampleRate, double size, double rt60, double dampHz, double preDelaySeconds)
    {
        var scale = sampleRate / 44100 * size;
        for (var i = 0; i < lines.Length; i++)
        {
            lengths[i] = Math.Max(8, (int)(LineLengths[i] * scale));
            lines[i] = new DelayLine(lengths[i] + 1);
            gains[i] = Math.Pow(10, -3.0 * lengths[i] / (rt60 * sampleRate));
            damping[i] = new OnePole(sampleRate, dampHz);
        }
        for (var i = 0; i < diffusers.Length; i++)
        {
            diffuserLengths[i] = Math.Max(4, (int)(DiffuserLengths[i] * sampleRate / 44100));
            diffusers[i] = new DelayLine(diffuserLengths[i] + 1);
        }
        preDelayLength = Math.Max(1, (int)(preDelaySeconds * sampleRate));
        preDelay = new DelayLine(preDelayLength + 1);
    }

    public (double Left, double Right) Process(double x)
    {
        var y = preDelay.Read(preDelayLength);
        preDelay.Write(x);
        for (var i = 0; i < diffusers.Length; i++)
        {
            var delayed = diffusers[i].Read(diffuserLengths[i]);
            var w = y + Diffusion * delayed;
            diffusers[i].Write(w);
            y = delayed - Diffusion * w;
        }

        double sum = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            taps[i] = damping[i].Low(lines[i].Read(lengths[i])) * gains[i];
            sum += taps[i];
        }
        // Householder feedback: every line feeds every other without gaining energy.
        var mix = sum * 2 / lines.Length;
        for (var i = 0; i < lines.Length; i++)
            lines[i].Write(taps[i] - mix + (i % 2 == 0 ? y : -y) * 0.5);

        var left = taps[0] - taps[1] + taps[2] - taps[3] + taps[4] - taps[5] + taps[6] - taps[7];
        var right = taps[0] + taps[1] - taps[2] - taps[3] + taps[4] + taps[5] - taps[6] - taps[7];
        return (left * 0.35, right * 0.35);
    }
}
