using System.Text;
using BrawlTour.Engine.Ui;
using Raylib_cs;

namespace BrawlTour.Ui;

/// <summary>
/// A label's UTF-8 bytes broken into lines (each ends in a 0, so a line is drawn straight from the buffer)
/// and the lines' widths in canvas units. Encoded again only when the words change, measured again only
/// when the font, the size or the wrapping width changes.
/// </summary>
internal sealed unsafe class LabelLayout
{
    private byte[] bytes = new byte[32];
    private int[] lineStarts = new int[4];
    private float[] lineWidths = new float[4];
    private int version = -1;
    private uint fontTexture;
    private float fontSize = -1f;
    private float letterSpacing;
    private float wrapWidth = -1f;

    public int LineCount { get; private set; }

    public float MaxWidth { get; private set; }

    public int LineStart(int line) => lineStarts[line];

    public float LineWidth(int line) => lineWidths[line];

    public byte[] Bytes => bytes;

    /// <summary>Brings the layout up to date with the label; wrapWidth is 0 when the label does not wrap.</summary>
    public void Update(Text text, Font font, float wrapWidth)
    {
        var wrap = MathF.Round(wrapWidth);
        if (version == text.Version && fontTexture == font.Texture.Id && fontSize == text.FontSize &&
            letterSpacing == text.LetterSpacing && this.wrapWidth == wrap)
            return;
        version = text.Version;
        fontTexture = font.Texture.Id;
        fontSize = text.FontSize;
        letterSpacing = text.LetterSpacing;
        this.wrapWidth = wrap;
        Encode(text.Value);
        BreakLines(font, wrap);
    }

    private void Encode(string value)
    {
        var count = Encoding.UTF8.GetByteCount(value);
        if (bytes.Length < count + 1) bytes = new byte[Math.Max(count + 1, bytes.Length * 2)];
        Encoding.UTF8.GetBytes(value, bytes);
        bytes[count] = 0;
    }

    // Hard breaks first, then, when wrapping, the last space before a line runs too wide becomes a break.
    private void BreakLines(Font font, float wrap)
    {
        LineCount = 0;
        MaxWidth = 0f;
        var scale = fontSize / font.BaseSize;
        var i = 0;
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        var glyphs = 0;
        var glyphsAtSpace = 0;
        while (true)
        {
            var b = bytes[i];
            if (b == 0 || b == (byte)'\n')
            {
                bytes[i] = 0;
                EndLine(lineStart, width, glyphs);
                if (b == 0) break;
                i++;
                (lineStart, width, glyphs, lastSpace) = (i, 0f, 0, -1);
                continue;
            }
            int size;
            int codepoint;
            fixed (byte* p = &bytes[i]) codepoint = Raylib.GetCodepointNext((sbyte*)p, &size);
            if (b == (byte)' ')
            {
                (lastSpace, widthAtSpace, glyphsAtSpace) = (i, width, glyphs);
            }
            width += Advance(font, codepoint) * scale;
            glyphs++;
            if (wrap > 0f && lastSpace > lineStart && Width(width, glyphs) > wrap)
            {
                bytes[lastSpace] = 0;
                EndLine(lineStart, widthAtSpace, glyphsAtSpace);
                lineStart = lastSpace + 1;
                width -= widthAtSpace + Advance(font, ' ') * scale;
                glyphs -= glyphsAtSpace + 1;
                lastSpace = -1;
            }
            i += Math.Max(1, size);
        }
    }

    private float Width(float advances, int glyphs) => advances + letterSpacing * Math.Max(0, glyphs - 1);

    private void EndLine(int start, float advances, int glyphs)
    {
        if (LineCount == lineStarts.Length)
        {
            Array.Resize(ref lineStarts, LineCount * 2);
            Array.Resize(ref lineWidths, LineCount * 2);
        }
        var width = Width(advances, glyphs);
        lineStarts[LineCount] = start;
        lineWidths[LineCount] = width;
        LineCount++;
        MaxWidth = Math.Max(MaxWidth, width);
    }

    private static float Advance(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }
}
