namespace SoundForge.Music;

/// <summary>
/// A stereo track as long as the loop. Writes wrap around the end, so a tail ringing past the last bar
/// sounds under the first one, exactly as it will when the game loops the file.
/// </summary>
public sealed class Bus
{
    public float[] Left { get; } = new float[Timeline.Frames];

    public float[] Right { get; } = new float[Timeline.Frames];

    /// <param name="pan">-1 left .. 1 right, constant power.</param>
    public void Add(double at, double length, double pan, Func<double, double> sample)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        var left = Math.Cos(angle);
        var right = Math.Sin(angle);
        var count = (int)(length * Timeline.Rate);
        var index = Wrap((long)Math.Round(at * Timeline.Rate));
        for (var i = 0; i < count; i++)
        {
            var v = sample((double)i / Timeline.Rate);
            Left[index] += (float)(v * left);
            Right[index] += (float)(v * right);
            if (++index == Timeline.Frames)
                index = 0;
        }
    }

    public static int Wrap(long frame) => (int)((frame % Timeline.Frames + Timeline.Frames) % Timeline.Frames);
}
