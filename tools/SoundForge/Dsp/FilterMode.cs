/*
 * Picks which of the three outputs Svf.Run returns per sample.
 */
namespace SoundForge.Dsp;

public enum FilterMode
{
    Low,
    Band,
    High,
}
