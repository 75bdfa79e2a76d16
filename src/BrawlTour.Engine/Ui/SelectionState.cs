/*
 * Derived on demand by Selectable, where Disabled outranks Pressed and Pressed outranks Hovered,
 * to choose a widget's tint and scale.
 */
namespace BrawlTour.Engine.Ui;

public enum SelectionState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
