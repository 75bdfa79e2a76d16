using Raylib_cs;

namespace BrawlTour.Input;

/// <summary>
/// The keys pressed since the last frame, read from raylib's queue once a frame. A press and release
/// quicker than a frame leaves no trace in the held state, but it is in the queue.
/// </summary>
public sealed class KeyQueue
{
    private readonly HashSet<KeyboardKey> pressed = [];
    private readonly List<KeyboardKey> order = [];

    /// <summary>Empties raylib's queue into this frame's set; call once, at the start of the frame.</summary>
    public void Drain()
    {
        pressed.Clear();
        order.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            pressed.Add(key);
            order.Add(key);
        }
    }

    public bool WasPressed(KeyboardKey key) => pressed.Contains(key);

    /// <summary>This frame's presses in the order they came.</summary>
    public IReadOnlyList<KeyboardKey> Pressed => order;

    public int Count => order.Count;

    /// <summary>Whether <paramref name="key"/> came while <paramref name="modifier"/> was down or queued just before it.</summary>
    public bool WasPressedWith(KeyboardKey key, KeyboardKey modifier)
    {
        var index = order.IndexOf(key);
        if (index < 0) return false;
        return Raylib.IsKeyDown(modifier) || order.IndexOf(modifier) is >= 0 and var m && m < index;
    }
}
