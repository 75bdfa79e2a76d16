using System.Runtime.InteropServices;
using BrawlTour.Engine.Ui;
using Raylib_cs;

namespace BrawlTour.Ui;

/// <summary>
/// The shipped faces, each loaded at a few pixel sizes on first use. A label is drawn from the smallest
/// loaded size at or above its size on screen, scaled down with mipmaps, so it stays crisp at any window
/// size; a window made much larger simply starts using a larger size.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] PixelSizes = [16, 24, 32, 48, 64, 96, 128, 192];

    private static readonly Dictionary<string, string> Files = new(StringComparer.Ordinal)
    {
        [Text.DisplayFont] = "BebasNeue-Bold.otf",
        [Text.BodyFont] = "Inter-SemiBold.otf",
        [Text.BoldFont] = "Inter-ExtraBold.otf",
    };

    // Printable ASCII, Latin-1 letters and the typographic marks a label may use.
    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
    ];

    // The sizes from here up set titles, banners and numbers, in ASCII and the marks: without the Latin-1
    // letters their atlases (the largest, several megabytes each) are about half as big.
    private const int TitleSize = 96;

    private static readonly int[] TitleCodepoints =
    [
        .. Enumerable.Range(32, 95), 0xB7,
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
    ];

    // A large size left unused this long is let go (the loading screen's title is the largest, and shown
    // once); it is loaded again, in a few milliseconds, if a label needs it later. The smaller sizes, the
    // fight's among them, cost little and stay, so a fight never reads a font file again halfway.
    private const long IdleMs = 10_000;
    private const int LetGoFrom = 128;
    private const long SweepEveryMs = 1_000;

    private readonly Dictionary<(string Face, int Size), Loaded> fonts = [];
    private readonly List<(string Face, int Size)> idle = [];
    private readonly string folder;
    private long nextSweep;

    public FontLibrary(string folder) => this.folder = folder;

    /// <summary>The face at the loaded size that serves a label of this many pixels.</summary>
    public Font Get(string face, float pixelSize)
    {
        var loadedSize = LoadedSize(pixelSize);
        if (!Files.ContainsKey(face)) face = Text.BodyFont;
        var now = Environment.TickCount64;
        if (now >= nextSweep) LetGoIdle(now);
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(fonts, (face, loadedSize), out var found);
        if (!found) entry.Font = Load(face, loadedSize);
        entry.LastUsed = now;
        return entry.Font;
    }

    /// <summary>Loads the face ahead of its first label, at a size that is kept once loaded (the larger ones are let go when idle).</summary>
    public void Preload(string face, float pixelSize)
    {
        if (LoadedSize(pixelSize) < LetGoFrom) Get(face, pixelSize);
    }

    public void Dispose()
    {
        foreach (var entry in fonts.Values) Unload(entry.Font);
        fonts.Clear();
    }

    private static int LoadedSize(float pixelSize)
    {
        foreach (var size in PixelSizes)
            if (size >= pixelSize) return size;
        return PixelSizes[^1];
    }

    // Nothing drawn in the current frame is let go: a font in this frame's batch was used a moment ago.
    private void LetGoIdle(long now)
    {
        nextSweep = now + SweepEveryMs;
        idle.Clear();
        foreach (var (key, entry) in fonts)
            if (key.Size >= LetGoFrom && now - entry.LastUsed > IdleMs) idle.Add(key);
        foreach (var key in idle)
        {
            Unload(fonts[key].Font);
            fonts.Remove(key);
        }
    }

    private static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }

    private Font Load(string face, int size)
    {
        var path = Path.Combine(folder, Files[face]);
        if (!File.Exists(path)) return Raylib.GetFontDefault();
        var font = GlyphAtlas.Load(path, size, size >= TitleSize ? TitleCodepoints : Codepoints);
        if (!Raylib.IsFontValid(font))
        {
            if (font.GlyphCount > 0) Raylib.UnloadFont(font);
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private struct Loaded
    {
        public Font Font;
        public long LastUsed;
    }
}
