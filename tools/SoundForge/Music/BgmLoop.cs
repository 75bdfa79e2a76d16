using SoundForge.Dsp;

namespace SoundForge.Music;

/// <summary>The fight music: a seamless stereo loop.</summary>
public static class BgmLoop
{
    public const string File = "music/bgm_loop.ogg";

    public static double[][] Render()
    {
        var band = new Band(Rng.For("bgm_loop", 0));
        band.Play();
        return Mixer.Mix(band);
    }
}
