using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Scenes;

// Two sounds made in code, so the showcase also runs the device's PCM path: a soft gong when the scene
// opens, and a crackle with each burst of sparks asked for on the canvas.
public static partial class ShowcaseScene
{
    private const int SampleRate = 22050;

    private static AudioSource Sounds(Scene scene)
    {
        var source = new SceneObject(scene, "sounds").AddComponent<AudioSource>();
        source.Volume = 0.6f;
        source.Clip = Synthesize("gong", 1.4f, t =>
            MathF.Exp(-3f * t) * (0.6f * MathF.Sin(MathF.Tau * 196f * t) + 0.3f * MathF.Sin(MathF.Tau * 294f * t + 0.5f)));
        source.SceneObject.AddComponent<PlayOnStart>();
        return source;
    }

    private static AudioClip Crackle()
    {
        var noise = GameRandom.Stream(3);
        return Synthesize("crackle", 0.35f, t =>
            MathF.Exp(-12f * t) * ((float)noise.NextDouble() * 2f - 1f) * (noise.NextDouble() < 0.3 ? 1f : 0.25f));
    }

    private static AudioClip Synthesize(string name, float seconds, Func<float, float> wave)
    {
        var samples = new short[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(Math.Clamp(wave(i / (float)SampleRate), -1f, 1f) * short.MaxValue * 0.8f);
        return new AudioClip(name, samples, SampleRate);
    }
}
