using BrawlTour.Engine.Ui;
using Raylib_cs;
using EngineScene = BrawlTour.Engine.Scene.Scene;

namespace BrawlTour.Ui;

/// <summary>
/// Hands the frame's mouse, keyboard and gamepad to the scene's interface: the mouse as pointer events
/// to the topmost widget under it, keys and gamepad buttons as the named on-screen buttons they hold.
/// Call once per frame, in the input phase.
/// </summary>
public sealed class InputRouter(KeyQueue keys)
{
    // Face left and face down are X and A on an Xbox pad, square and cross on a PlayStation one.
    private static readonly KeyBinding[] Bindings =
    [
        new(ButtonBindings.Attack, [KeyboardKey.J, KeyboardKey.Space], [GamepadButton.RightFaceLeft, GamepadButton.RightFaceDown]),
        new(ButtonBindings.Block, [KeyboardKey.K, KeyboardKey.LeftShift], [GamepadButton.RightFaceRight, GamepadButton.RightTrigger1]),
        new(Game.Content.Ui.MainPanel.PlayBinding, [KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Space], [GamepadButton.MiddleRight, GamepadButton.RightFaceDown]),
    ];

    private bool mouseDown;

    public void Deliver(EngineScene scene, int screenWidth, int screenHeight)
    {
        var ui = UiSystem.Of(scene);
        ui.ScreenSize = new System.Numerics.Vector2(screenWidth, screenHeight);
        var at = CanvasMapping.Fit(screenWidth, screenHeight).ToCanvas(Raylib.GetMousePosition());
        ui.PointerMove(UiSystem.MousePointer, at);
        // A click quicker than a frame is both pressed and released in it: down first, then up.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !mouseDown)
        {
            mouseDown = true;
            ui.PointerDown(UiSystem.MousePointer, at);
        }
        if (mouseDown && (Raylib.IsMouseButtonReleased(MouseButton.Left) || !Raylib.IsMouseButtonDown(MouseButton.Left)))
        {
            mouseDown = false;
            ui.PointerUp(UiSystem.MousePointer, at);
        }
        // A tap quicker than a frame counts as held for this frame, so it still presses the button once.
        foreach (var binding in Bindings) ui.Bindings.SetHeld(binding.Name, binding.IsDown() || binding.WasTapped(keys));
    }
}
