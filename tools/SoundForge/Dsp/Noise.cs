namespace SoundForge.Dsp;

/// <summary>Noise of a chosen colour, scaled so every colour has about the same loudness.</summary>
public sealed class Noise(Rng rng, NoiseColor color)
{
    private double b0, b1, b2, b3, b4, b5, b6, brown;

    public double Next()
    {
        var white = rng.Bipolar();
        switch (color)
        {
            case NoiseColor.Pink:
                // Paul Kellet's filter: -3 dB per octave within half a dB.
                b0 = 0.99886 * b0 + white * 0.0555179;
                b1 = 0.99332 * b1 + white * 0.0750759;
                b2 = 0.96900 * b2 + white * 0.1538520;
                b3 = 0.86650 * b3 + white * 0.3104856;
                b4 = 0.55000 * b4 + white * 0.5329522;
                b5 = -0.7616 * b5 - white * 0.0168980;
                var pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362;
                b6 = white * 0.115926;
                return pink * 0.19;
            case NoiseColor.Brown:
                brown = (brown + 0.02 * white) / 1.02;
                return brown * 6.0;
            default:
                return white;
        }
    }
}
