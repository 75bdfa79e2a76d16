/*
 * Three choices of vertical position; Top is zero, so it is the default.
 */
namespace BrawlTour.Engine.Ui;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
