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
    // Pressed in this step or an earlier one, and not seen up since.
    private readonly HashSet<KeyboardKey> held = [];

    private readonly HashSet<KeyboardKey> withAlt = [];

    internal void Clear()
    {
        pressed.Clear();
        order.Clear();
        withAlt.Clear();
        held.RemoveWhere(static key => !Raylib.IsKeyDown(key));
    }

    internal void Add(KeyboardKey key, bool altHeld = false)
    {
        pressed.Add(key);
        order.Add(key);
        held.Add(key);
        if (altHeld) withAlt.Add(key);
    }

    public bool WasPressed(KeyboardKey key) => pressed.Contains(key);

    /// <summary>
    /// Down as of this step: its press came in this step or before and it is still down. raylib's own state is
    /// that of the last poll, which may hold a press that a later step of the frame takes.
    /// </summary>
    public bool IsDown(KeyboardKey key) => held.Contains(key) && Raylib.IsKeyDown(key);

    /// <summary>
    /// A key that made a window shortcut (the Enter of Alt+Enter): gone from this step's presses, and not down
    /// for the game until it is pressed again, so it presses no button.
    /// </summary>
    public void Swallow(KeyboardKey key)
    {
        pressed.Remove(key);
        order.Remove(key);
        held.Remove(key);
    }

    /// <summary>This step's presses in the order they came.</summary>
    public IReadOnlyList<KeyboardKey> Pressed => order;

    public int Count => order.Count;

    /// <summary>Whether <paramref name="key"/> was pressed in this step while Alt was held.</summary>
    public bool WasPressedWithAlt(KeyboardKey key) => withAlt.Contains(key) && pressed.Contains(key);
}
