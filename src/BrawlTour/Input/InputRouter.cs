using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Ui;
using Raylib_cs;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Input;

/// <summary>
/// Hands the frame's mouse, keyboard and gamepad to the scene's interface: the mouse as pointer events
/// to the topmost widget under it, keys and gamepad buttons as the named on-screen buttons they hold, the
/// arrows, the d-pad and the left stick, Enter and Esc to the interface's focus, then Esc or Start and the
/// overlay's own keys to the pause overlay. The key caps name what the player used last, the keyboard or a
/// gamepad. Call once per fixed step, in the input phase, with the step's input taken
/// (<see cref="InputSampler.TakeStep"/>).
/// </summary>
public sealed partial class InputRouter(InputSampler input)
{
    private const int Gamepads = 4;

    // Face left and face down are X and A on an Xbox pad, square and cross on a PlayStation one.
    private readonly KeyBinding attack = new(FightButtons.Attack, KeyNames.Parse(FightButtons.DefaultAttackKeys),
        [GamepadButton.RightFaceLeft, GamepadButton.RightFaceDown]);

    private readonly KeyBinding block = new(FightButtons.Block, KeyNames.Parse(FightButtons.DefaultBlockKeys),
        [GamepadButton.RightFaceRight, GamepadButton.RightTrigger1]);

    private readonly bool[] padPresent = new bool[Gamepads];
    private bool onPad;
    private bool playStationPad;
    private bool labelsShown;
    private int settingsSeen = -1;

    /// <summary>The scene's pause overlay, when it has one: Esc and Start open it, its keys work it.</summary>
    public PauseController? Pause { get; set; }

    public void Deliver(EngineScene scene, int screenWidth, int screenHeight)
    {
        var ui = UiSystem.Of(scene);
        ui.ScreenSize = new System.Numerics.Vector2(screenWidth, screenHeight);
        var mapping = CanvasMapping.Fit(screenWidth, screenHeight);
        // Every press and release of the step, in order and where each came: a click quicker than a step is both.
        foreach (var change in input.MouseChanges)
        {
            var where = mapping.ToCanvas(change.At);
            if (change.Down) ui.PointerDown(UiSystem.MousePointer, where);
            else ui.PointerUp(UiSystem.MousePointer, where);
        }
        ui.PointerMove(UiSystem.MousePointer, mapping.ToCanvas(Raylib.GetMousePosition()));
        // A tap quicker than a frame counts as held for this frame, so it still presses the button once.
        Hold(ui, attack);
        Hold(ui, block);
        // After the fight buttons and the focus: a press that closes the overlay found it still covering them, so
        // the button it also holds (Space, the gamepad's A) is already held when the fight is back, and does not press.
        DeliverToFocus(ui);
        DeliverToPause();
        FollowDevices(ui);
    }

    private void Hold(UiSystem ui, KeyBinding binding) => ui.Bindings.SetHeld(binding.Name, binding.IsDown() || binding.WasTapped(input));

    /// <summary>The fight keys the player chose, from the overlay's settings.</summary>
    private void LoadKeys(PauseSettings settings)
    {
        attack.Keys = Chosen(settings, attack.Name);
        block.Keys = Chosen(settings, block.Name);
    }

    private static KeyboardKey[] Chosen(PauseSettings settings, string button) =>
        KeyNames.Parse(settings.KeysOf(button)) is { Length: > 0 } keys ? keys : KeyNames.Parse(FightButtons.DefaultKeys(button));

    /// <summary>
    /// Follows the gamepads coming and going (plugged in during play, they work at once) and the device last
    /// used, and names on the fight buttons what presses them: keys after a key, buttons after a gamepad's button.
    /// </summary>
    private void FollowDevices(UiSystem ui)
    {
        var changed = !labelsShown;
        for (var pad = 0; pad < Gamepads; pad++)
        {
            var present = Raylib.IsGamepadAvailable(pad);
            if (present == padPresent[pad]) continue;
            padPresent[pad] = present;
            if (present)
            {
                var name = Raylib.GetGamepadName_(pad) ?? "";
                playStationPad = KeyNames.IsPlayStation(name);
                Log.Info($"gamepad {pad} connected: {name}");
            }
            else Log.Info($"gamepad {pad} disconnected");
            changed = true;
        }
        var padUsed = input.PadPresses.Count > 0 || input.Stick.Length() >= MenuMoves.StickPush;
        var keysUsed = input.Keys.Count > 0 || input.MouseChanges.Count > 0;
        if (padUsed != keysUsed && padUsed != onPad)
        {
            onPad = padUsed;
            changed = true;
        }
        if (Pause is { } pause && (pause.settings.Version != settingsSeen || pause.RefreshKeysRequested))
        {
            settingsSeen = pause.settings.Version;
            pause.RefreshKeysRequested = false;
            LoadKeys(pause.settings);
            pause.ShowKeys(KeyNames.Label(attack.Keys), KeyNames.Label(block.Keys),
                KeyNames.PadLabel(attack.PadButtons, playStationPad), KeyNames.PadLabel(block.PadButtons, playStationPad));
            changed = true;
        }
        if (!changed) return;
        labelsShown = true;
        ui.Bindings.ShowLabel(attack.Name, onPad ? KeyNames.PadLabel(attack.PadButtons, playStationPad) : KeyNames.Label(attack.Keys));
        ui.Bindings.ShowLabel(block.Name, onPad ? KeyNames.PadLabel(block.PadButtons, playStationPad) : KeyNames.Label(block.Keys));
        ui.Bindings.ShowLabel(UiFocus.PressLabel, onPad ? KeyNames.PadLabel(PressPad, playStationPad) : "ENTER");
        ui.Bindings.ShowLabel(UiFocus.BackLabel, onPad ? KeyNames.PadLabel(BackPad, playStationPad) : "ESC");
    }
}
