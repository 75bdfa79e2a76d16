namespace BrawlTour.Engine.Ui;

/// <summary>How an image shows only part of itself by its fill amount.</summary>
public enum FillMethod
{
    None,

    /// <summary>From the left edge (or the right when reversed).</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top when reversed).</summary>
    Vertical,

    /// <summary>A pie clockwise from the top (counter-clockwise when reversed); shapes only, not sprites.</summary>
    Radial,
}
