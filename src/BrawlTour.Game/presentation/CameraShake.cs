using System.Numerics;
using BrawlTour.Engine.Scene;

namespace BrawlTour.Game.Presentation;

/// <summary>
/// The desktop's vibrator: while a pattern is on it shakes its node around where the node stood when the
/// shake began, in real time, so the slow motion of a finishing move does not stretch it. It owns its node's
/// local position while it shakes: put it on a node of its own under the camera rig, with the camera on it.
/// </summary>
public sealed class CameraShake : Component, IVibrator
{
    /// <summary>How far the node moves at most, in scene units.</summary>
    public float amplitude = 0.04f;

    private long[] pattern = [];
    private int repeat = -1;
    private double elapsedMs;
    private Vector3 rest;
    private bool shaking;

    public void Vibrate(long[] _pattern, int _repeat)
    {
        if (!shaking) rest = Node.LocalPosition;
        pattern = _pattern;
        repeat = _repeat < _pattern.Length ? _repeat : -1;
        elapsedMs = 0;
        shaking = true;
    }

    public void Cancel()
    {
        if (!shaking) return;
        shaking = false;
        Node.LocalPosition = rest;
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
        if (entry % 2 == 0)
        {
            Node.LocalPosition = rest;
            return;
        }
        // Two unrelated frequencies give an irregular tremble without drawing on the game's random numbers.
        var s = (float)(elapsedMs / 1000.0);
        Node.LocalPosition = rest + new Vector3(MathF.Sin(s * 97f), MathF.Sin(s * 131f + 1.3f), 0f) * amplitude;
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
