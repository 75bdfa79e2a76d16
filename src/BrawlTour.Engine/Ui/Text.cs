using System.Numerics;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// A label in its node's rectangle. <see cref="Version"/> changes whenever the words change, so the
/// renderer encodes and measures a label again only then. Does not take the pointer unless asked to.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The face for banners and titles.</summary>
    public const string DisplayFont = "display";

    /// <summary>The face for everything else.</summary>
    public const string BodyFont = "body";

    /// <summary>The body face, heavier: button labels, numbers.</summary>
    public const string BoldFont = "bold";

    private string value = "";

    public Text() => RaycastTarget = false;

    /// <summary>The words shown; "\n" breaks a line.</summary>
    public string Value
    {
        get => value;
        set
        {
            var v = value ?? "";
            if (string.Equals(this.value, v, StringComparison.Ordinal)) return;
            this.value = v;
            Version++;
        }
    }

    /// <summary>Counts the changes of <see cref="Value"/>.</summary>
    public int Version { get; private set; }

    /// <summary>A face name: <see cref="DisplayFont"/>, <see cref="BodyFont"/> or <see cref="BoldFont"/>.</summary>
    public string Font { get; set; } = BodyFont;

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public HorizontalAlignment Alignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Extra space between letters, in canvas units.</summary>
    public float LetterSpacing { get; set; }

    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.1f;

    /// <summary>Breaks lines between words to stay inside the rectangle's width.</summary>
    public bool WordWrap { get; set; }

    /// <summary>Scales the label down, never up, so that it fits inside the rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Thickness of an outline around the letters, in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>A copy of the letters drawn behind them, offset in canvas units (y up); clear draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = new(0f, -4f);
}
