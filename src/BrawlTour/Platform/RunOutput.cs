namespace BrawlTour.Platform;

/// <summary>
/// Standard output: the help and the version, the bot's level and summary lines, the bench figures.
/// Everything else the game says goes to the log or, for what the player must know, to standard error.
/// </summary>
internal static class RunOutput
{
#pragma warning disable RS0030 // the one place that writes to standard output
    // The text's own line breaks become the platform's, as the one ending the text is.
    public static void Line(string text)
    {
        try
        {
            Console.WriteLine(text.ReplaceLineEndings());
        }
        catch (IOException)
        {
            // The terminal is gone (closed with the game still running): the line goes with it, the game goes on.
        }
    }
#pragma warning restore RS0030
}
