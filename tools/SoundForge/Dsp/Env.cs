namespace SoundForge.Dsp;

/// <summary>Amplitude shapes over time in seconds.</summary>
public static class Env
{
    public static double Decay(double t, double tau) => t < 0 ? 0 : Math.Exp(-t / tau);

    /// <summary>Linear rise over <paramref name="attack"/>, then exponential fall.</summary>
    public static double Hit(double t, double attack, double tau) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / tau);

    /// <summary>Rises as x^rise and dies as (1-x)^fall over the length, peaking at 1: a swing through the air.</summary>
    public static double Swell(double t, double length, double rise, double fall)
    {
        if (t <= 0 || t >= length)
            return 0;
        var x = t / length;
        var peak = rise / (rise + fall);
        var norm = Math.Pow(peak, rise) * Math.Pow(1 - peak, fall);
        return Math.Pow(x, rise) * Math.Pow(1 - x, fall) / norm;
    }

    /// <summary>Attack, decay to sustain while held, then a linear release that lands exactly on zero.</summary>
    public static double Adsr(double t, double held, double attack, double decay, double sustain, double release)
    {
        if (t < 0)
            return 0;
        if (t < held)
            return Level(t, attack, decay, sustain);
        var fall = 1 - (t - held) / release;
        return fall <= 0 ? 0 : Level(held, attack, decay, sustain) * fall;
    }

    private static double Level(double t, double attack, double decay, double sustain) =>
        t < attack ? t / attack : sustain + (1 - sustain) * Math.Exp(-(t - attack) / decay);
}
