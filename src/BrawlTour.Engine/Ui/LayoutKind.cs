namespace BrawlTour.Engine.Ui;

/// <summary>How a <see cref="UiLayout"/> lines up its children.</summary>
public enum LayoutKind
{
    /// <summary>Left to right.</summary>
    Row,

    /// <summary>Top to bottom.</summary>
    Column,

    /// <summary>Rows of <see cref="UiLayout.Columns"/> cells, left to right, then top to bottom.</summary>
    Grid,
}
