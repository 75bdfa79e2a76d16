/*
 * Folds values one at a time into a running 64-bit hash; every overload ends in the ulong one, so
 * the order of the calls counts as well as the values.
 */
using System.Numerics;
using BrawlTour.Engine;

namespace BrawlTour.Ui;

/// <summary>A 64-bit digest of the values that decide how something is drawn: equal looks give equal prints.</summary>
internal struct Fingerprint()
{
    /// <summary>
    /// A default(Fingerprint) skips this seed and starts at 0, where adding 0 leaves the hash at 0.
    /// </summary>
    private ulong hash = 0x9E3779B97F4A7C15UL;

    public readonly long Value => (long)hash;

    public void Add(ulong value) => hash = BitOperations.RotateLeft((hash ^ value) * 0xC2B2AE3D27D4EB4FUL, 31) * 0x165667B19E3779F9UL;

    public void Add(long value) => Add((ulong)value);

    /// <summary>
    /// Widened through uint without sign extension: -1 adds 0xFFFFFFFF here, but 64 set bits as a
    /// long.
    /// </summary>
    public void Add(int value) => Add((ulong)(uint)value);

    public void Add(bool value) => Add(value ? 1UL : 2UL);

    /// <summary>
    /// Hashes the exact bits, so 0f and -0f give different prints though they compare equal.
    /// </summary>
    public void Add(float value) => Add((ulong)BitConverter.SingleToUInt32Bits(value));

    public void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }

    public void Add(Color value)
    {
        Add(value.R);
        Add(value.G);
        Add(value.B);
        Add(value.A);
    }

    public void Add(in Matrix3x2 value)
    {
        Add(new Vector2(value.M11, value.M12));
        Add(new Vector2(value.M21, value.M22));
        Add(new Vector2(value.M31, value.M32));
    }
}
