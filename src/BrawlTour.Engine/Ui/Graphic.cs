using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>Something the canvas draws in its node's rectangle, and that the pointer can hit.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes the pointer when it is over the graphic, even where it is transparent; off lets it through.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The look of the widget this graphic belongs to (hovered, pressed, disabled), multiplied in when drawn.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public Color DrawColor => Color * StateTint;

    internal virtual bool Hit(in UiPlacement placement, System.Numerics.Vector2 canvasPoint) => placement.Contains(canvasPoint);

    protected internal override void OnCloned(CloneMap map) => StateTint = Color.White;
}
