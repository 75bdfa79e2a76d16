using System.Numerics;
using Raylib_cs;

namespace BrawlTour.Input;

/// <summary>
/// Reads raylib's input after each of its polls (the one that ends a frame, and those made while the window waits
/// for the next) and keeps every change in the order it came, with the time it was seen: the keys pressed, each
/// press and release of the left mouse button with where the pointer was, the gamepads' buttons pressed. raylib
/// keeps only the buttons' state, so a click between two polls would leave no trace. Each fixed step then takes
/// the changes that came by its end (<see cref="TakeStep"/>) and reads them from <see cref="Keys"/>,
/// <see cref="MouseChanges"/>, <see cref="PadPresses"/> and <see cref="Stick"/>. A click whose press and release both came before one
/// poll leaves raylib's state as it was; the X server's raw events (<see cref="X11RawButtons"/>) still tell it.
/// </summary>
public sealed class InputSampler : IDisposable
{
    private const int Gamepads = 4;

    // A key pressed with this bit in its code came while Alt was held.
    private const int WithAlt = 1 << 16;

    private readonly List<Change> pending = new(64);
    private readonly X11RawButtons? raw = X11RawButtons.Open();
    private readonly List<bool> rawChanges = new(8);
    private bool mouseDown;
    private bool altDown;
    private Vector2 stickSeen;

    /// <summary>The keys pressed in this step.</summary>
    public KeyQueue Keys { get; } = new();

    /// <summary>The left mouse button's presses and releases in this step, in order, each where the pointer was.</summary>
    public List<MouseChange> MouseChanges { get; } = new(8);

    /// <summary>The gamepads' buttons pressed in this step.</summary>
    public List<(int Pad, GamepadButton Button)> PadPresses { get; } = new(8);

    /// <summary>The left stick pushed furthest of the gamepads', as it stood at the step's end: x to the right, y down.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>Polls raylib's input now, between frames, and keeps what changed.</summary>
    public void Poll(double now)
    {
        Raylib.PollInputEvents();
        Sample(now);
    }

    /// <summary>Keeps what changed in raylib's input since the last sample; call right after each of raylib's polls.</summary>
    public void Sample(double now)
    {
        // A key of this poll came with Alt held when Alt was down at the last poll, came in this one or is down now:
        // a quick Alt+Enter may be let go before the step that takes it is run.
        var first = pending.Count;
        var alt = altDown;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            alt |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            pending.Add(new Change(now, ChangeKind.Key, (int)key, default));
        }
        altDown = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (alt || altDown)
            for (var i = first; i < pending.Count; i++) pending[i] = pending[i] with { Code = pending[i].Code | WithAlt };
        rawChanges.Clear();
        raw?.Read(rawChanges);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != mouseDown)
        {
            mouseDown = down;
            pending.Add(new Change(now, down ? ChangeKind.MouseDown : ChangeKind.MouseUp, 0, Raylib.GetMousePosition()));
        }
        else if (!down && rawChanges.Count >= 2 && OverFocusedWindow()) AddRawClicks(now);
        for (var pad = 0; pad < Gamepads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            for (var button = GamepadButton.LeftFaceUp; button <= GamepadButton.RightThumb; button++)
                if (Raylib.IsGamepadButtonPressed(pad, button)) pending.Add(new Change(now, ChangeKind.Pad, pad * 256 + (int)button, default));
        }
        var stick = FurthestStick();
        if (stick != stickSeen)
        {
            stickSeen = stick;
            pending.Add(new Change(now, ChangeKind.Stick, 0, stick));
        }
    }

    private static Vector2 FurthestStick()
    {
        var furthest = Vector2.Zero;
        for (var pad = 0; pad < Gamepads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            if (stick.LengthSquared() > furthest.LengthSquared()) furthest = stick;
        }
        return furthest;
    }

    public void Dispose() => raw?.Dispose();

    /// <summary>Clicks that came whole between two polls: each press followed by a release, at the pointer's place.</summary>
    private void AddRawClicks(double now)
    {
        var at = Raylib.GetMousePosition();
        for (var i = 0; i + 1 < rawChanges.Count; i++)
        {
            if (!rawChanges[i] || rawChanges[i + 1]) continue;
            pending.Add(new Change(now, ChangeKind.MouseDown, 0, at));
            pending.Add(new Change(now, ChangeKind.MouseUp, 0, at));
            i++;
        }
    }

    private static bool OverFocusedWindow()
    {
        var at = Raylib.GetMousePosition();
        return Raylib.IsWindowFocused() && at.X >= 0 && at.Y >= 0 && at.X < Raylib.GetScreenWidth() && at.Y < Raylib.GetScreenHeight();
    }

    /// <summary>Makes the changes seen by <paramref name="until"/> this step's input, in the order they came; later ones wait.</summary>
    public void TakeStep(double until)
    {
        Keys.Clear();
        MouseChanges.Clear();
        PadPresses.Clear();
        var taken = 0;
        for (; taken < pending.Count && pending[taken].At <= until; taken++)
        {
            var change = pending[taken];
            switch (change.Kind)
            {
                case ChangeKind.Key: Keys.Add((KeyboardKey)(change.Code & ~WithAlt), (change.Code & WithAlt) != 0); break;
                case ChangeKind.Pad: PadPresses.Add((change.Code / 256, (GamepadButton)(change.Code % 256))); break;
                case ChangeKind.Stick: Stick = change.Position; break;
                default: MouseChanges.Add(new MouseChange(change.Kind == ChangeKind.MouseDown, change.Position)); break;
            }
        }
        pending.RemoveRange(0, taken);
    }

    /// <summary>Whether some gamepad's <paramref name="button"/> was pressed in this step.</summary>
    public bool PadPressed(GamepadButton button)
    {
        foreach (var press in PadPresses)
            if (press.Button == button) return true;
        return false;
    }

    private enum ChangeKind : byte { Key, MouseDown, MouseUp, Pad, Stick }

    private readonly record struct Change(double At, ChangeKind Kind, int Code, Vector2 Position);
}
