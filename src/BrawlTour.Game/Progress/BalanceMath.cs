namespace BrawlTour.Game.Progress;

/// <summary>
/// The arithmetic behind the numbers the player sees. Results that leave the 32-bit range stop at its ends
/// instead of wrapping, since the formulas grow without bound with the levels won.
/// </summary>
internal static class BalanceMath
{
    public static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public static int Saturate(double value) =>
        double.IsNaN(value) ? 0 : value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;

    public static int Add(int a, int b) => Saturate((long)a + b);

    public static int Multiply(int a, int b) => Saturate((long)a * b);

    /// <summary>Nearest integer, halves to the even neighbour: 5.5 → 6, 6.5 → 6, 10.5 → 10.</summary>
    public static int RoundHalfEven(float x)
    {
        double value = x;
        var whole = Math.Truncate(value);
        var fraction = value - whole;
        var odd = whole % 2 != 0;
        double rounded;
        if (value >= 0) rounded = fraction == 0.5 ? (odd ? whole + 1 : whole) : Math.Floor(value + 0.5);
        else rounded = fraction == -0.5 ? (odd ? whole - 1 : whole) : Math.Ceiling(value - 0.5);
        return Saturate(rounded);
    }

    /// <summary>The multiple of 5 at or above <paramref name="k"/>.</summary>
    public static int Round5(int k)
    {
        var remainder = ((k % 5) + 5) % 5;
        return remainder == 0 ? k : Saturate((long)k + (5 - remainder));
    }

    /// <summary>Round5(RoundHalfEven(x)): how every health, damage, cost and reward is shown.</summary>
    public static int Rounded(float x) => Round5(RoundHalfEven(x));

    /// <summary>
    /// <paramref name="growth"/> ^ <paramref name="exponent"/> × <paramref name="baseValue"/> in single precision,
    /// each step rounded on its own.
    /// </summary>
    public static int Grown(float growth, float exponent, int baseValue) =>
        Rounded((float)(MathF.Pow(growth, exponent) * baseValue));

    /// <summary>
    /// <paramref name="baseValue"/> + <paramref name="step"/> × <paramref name="level"/> in single precision: the
    /// explicit casts round the product on its own, so no fused multiply-add can change the result.
    /// </summary>
    public static int Linear(int baseValue, float step, float level) =>
        Rounded((float)(baseValue + (float)(step * level)));
}
