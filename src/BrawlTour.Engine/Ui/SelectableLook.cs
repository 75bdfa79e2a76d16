namespace BrawlTour.Engine.Ui;

/// <summary>
/// The tints a widget's graphic takes in each state (multiplied with its own colour) and its scale
/// while pressed.
/// </summary>
public readonly record struct SelectableLook(Color Normal, Color Hovered, Color Pressed, Color Disabled, float PressedScale)
{
    public static readonly SelectableLook Default = new(
        Color.White,
        new Color(1.08f, 1.08f, 1.08f),
        new Color(0.82f, 0.82f, 0.82f),
        new Color(0.55f, 0.55f, 0.55f, 0.75f),
        0.94f);

    /// <summary>No change in any state.</summary>
    public static readonly SelectableLook None = new(Color.White, Color.White, Color.White, Color.White, 1f);
}
