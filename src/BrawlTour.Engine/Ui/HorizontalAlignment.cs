/*
 * Sets where a Text label's lines sit across its rectangle; labels start at Center, not the enum's
 * zero value Left.
 */
namespace BrawlTour.Engine.Ui;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
