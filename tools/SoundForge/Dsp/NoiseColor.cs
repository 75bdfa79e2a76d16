/*
 * Selects how Noise.Next filters its input; White passes it unfiltered.
 */
namespace SoundForge.Dsp;

public enum NoiseColor
{
    White,
    Pink,
    Brown,
}
