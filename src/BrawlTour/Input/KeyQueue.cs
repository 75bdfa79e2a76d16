using Raylib_cs;

namespace BrawlTour.Input;

/// <summary>
/// The keys pressed in this step, from raylib's queue (<see cref="InputSampler"/>). A press and release
/// quicker than a step leaves no trace in the held state, but it is in the queue.
/// </summary>
public sealed class KeyQueue
{
    private readonly HashSet<KeyboardKey> pressed = [];
    private readonly List<KeyboardKey> order = [];

    internal void Clear()
    {
        pressed.Clear();
        order.Clear();
    }

    internal void Add(KeyboardKey key)
    {
        pressed.Add(key);
        order.Add(key);
    }

    public bool WasPressed(KeyboardKey key) => pressed.Contains(key);

    /// <summary>This step's presses in the order they came.</summary>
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
