using System.Globalization;
using Raylib_cs;
using BrawlTour.Engine.Platform;

namespace BrawlTour.Platform;

/// <summary>Numbered PNGs of the window (shot-0001.png, …), one every few seconds of run time.</summary>
internal sealed class Screenshots
{
    private readonly string directory;
    private readonly double every;
    private double next;
    private int count;

    public Screenshots(string directory, double every)
    {
        this.directory = Path.GetFullPath(directory);
        this.every = every;
        next = every;
        Directory.CreateDirectory(this.directory);
    }

    /// <summary>Null when <paramref name="directory"/> is a folder or can be made one; otherwise why not.</summary>
    public static string? FolderProblem(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot make the folder {directory}: {e.Message}";
        }
    }

    public bool IsDue(double runTime) => runTime >= next;

    /// <summary>Reads the frame just drawn; call before the buffers swap.</summary>
    public void Take(double runTime)
    {
        while (next <= runTime) next += every;
        var path = Path.Combine(directory, string.Create(CultureInfo.InvariantCulture, $"shot-{++count:D4}.png"));
        // Shapes and text still waiting in raylib's batch belong in the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.ExportImage(image, path)) Log.Warning($"screenshot not written to {path}");
        Raylib.UnloadImage(image);
    }
}
