namespace BrawlTour.Engine.Ui;

/// <summary>Room kept free inside each edge of a container, in canvas units.</summary>
public readonly record struct UiPadding(float Left, float Top, float Right, float Bottom)
{
    public UiPadding(float all) : this(all, all, all, all) { }
}
