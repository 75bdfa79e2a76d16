using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// A screen or window of the interface as the keys see it (a panel, a shop, a settings window). While it is
/// the topmost one shown, it says where the focus lands when it opens, and what Esc or the gamepad's B
/// presses. Put it on the object that is shown and hidden with the screen.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>
    /// The widget the focus lands on when the scope opens (PLAY, NEXT, the chosen item), asked each frame
    /// until it gives one that is shown, so a button that appears late still gets it.
    /// </summary>
    public Func<Selectable?>? First { get; set; }

    /// <summary>What going back presses (a close or menu button); none lets Esc through to the game.</summary>
    public Selectable? Back { get; set; }

    /// <summary>Where the focus was while the scope was on top: it comes back there when a window over it closes.</summary>
    internal Selectable? Remembered { get; set; }

    /// <summary>The focus refresh that last saw the scope shown.</summary>
    internal long SeenAt { get; set; } = long.MinValue;
}
