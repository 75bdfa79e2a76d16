namespace BrawlTour.Engine.Ui;

public enum ImageShape
{
    /// <summary>The rectangle, with rounded corners when the image has a corner radius.</summary>
    Rectangle,

    /// <summary>The ellipse inscribed in the rectangle (a circle when it is square).</summary>
    Circle,
}
