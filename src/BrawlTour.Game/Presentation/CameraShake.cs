using System.Numerics;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Game.Presentation;

/// <summary>
/// The desktop's vibrator: while a pattern is on it trembles the view of the camera on its object, in real
/// time, so the slow motion of a finishing move does not stretch it. It moves the picture (the camera's lens
/// shift), not the camera: the stage's kept picture then serves through the shake, which a software
/// renderer would otherwise draw whole, frame after frame.
/// </summary>
public sealed class CameraShake : Component, IVibrator
{
    /// <summary>How far the view moves at most, in fractions of its height.</summary>
    public float amplitude = 0.014f;

    private long[] pattern = [];
    private int repeat = -1;
    private double elapsedMs;
    private bool shaking;

    private Camera? camera;

    // Looked up when first needed: the camera may be added to the object after the shake.
    private Camera? Viewed => camera ??= SceneObject.GetComponent<Camera>();

    public void Vibrate(long[] _pattern, int _repeat)
    {
        pattern = _pattern;
        repeat = _repeat < _pattern.Length ? _repeat : -1;
        elapsedMs = 0;
        shaking = true;
    }

    public void Cancel()
    {
        if (!shaking) return;
        shaking = false;
        if (Viewed is { } view) view.LensShift = Vector2.Zero;
    }

    protected override void OnEnable() => VibrationController.Vibrator = this;

    protected override void OnDisable()
    {
        Cancel();
        if (ReferenceEquals(VibrationController.Vibrator, this)) VibrationController.Vibrator = null;
    }

    protected override void Update()
    {
        if (!shaking) return;
        elapsedMs += Time.UnscaledDeltaTime * 1000.0;
        var t = elapsedMs;
        var entry = EntryAt(ref t, 0);
        if (entry < 0 && repeat >= 0 && SpanFrom(repeat) is > 0 and var loop)
        {
            t %= loop;
            entry = EntryAt(ref t, repeat);
        }
        if (entry < 0)
        {
            Cancel();
            return;
        }
        // Even entries are pauses, odd ones buzz.
        if (Viewed is not { } view) return;
        if (entry % 2 == 0)
        {
            view.LensShift = Vector2.Zero;
            return;
        }
        // Two unrelated frequencies give an irregular tremble without drawing on the game's random numbers.
        var s = (float)(elapsedMs / 1000.0);
        view.LensShift = new Vector2(MathF.Sin(s * 97f), MathF.Sin(s * 131f + 1.3f)) * amplitude;
    }

    /// <summary>The entry of the pattern that time t falls in, counting from entry <paramref name="_from"/>; -1 past the end.</summary>
    private int EntryAt(ref double t, int _from)
    {
        for (var i = _from; i < pattern.Length; i++)
        {
            if (t < pattern[i]) return i;
            t -= pattern[i];
        }
        return -1;
    }

    private long SpanFrom(int _index)
    {
        long sum = 0;
        for (var i = _index; i < pattern.Length; i++) sum += pattern[i];
        return sum;
    }
}
