using System.Diagnostics;

namespace SoundForge.Dsp;

/// <summary>
/// Writes Ogg Vorbis files through Debian's oggenc (vorbis-tools), from a WAVE file made beside them. A fixed
/// stream serial number keeps the bytes the same from one run to the next.
/// </summary>
public static class Ogg
{
    // About 160 kbit/s for stereo: no artefact to hear on the impacts or the music, a tenth of the WAVE's size.
    private const string Quality = "5";

    public static void Write(string path, int sampleRate, params double[][] channels)
    {
        var wav = Path.ChangeExtension(path, ".tmp.wav");
        Wav.Write(wav, sampleRate, channels);
        try
        {
            var info = new ProcessStartInfo("oggenc") { RedirectStandardError = true };
            foreach (var a in new[] { "-Q", "-q", Quality, "--serial", "1", "-o", path, wav }) info.ArgumentList.Add(a);
            using var encoder = Process.Start(info) ?? throw new InvalidOperationException("oggenc did not start");
            var said = encoder.StandardError.ReadToEnd();
            encoder.WaitForExit();
            if (encoder.ExitCode != 0) throw new InvalidOperationException($"oggenc failed on {path}: {said.Trim()}");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("oggenc is missing: install vorbis-tools (apt-get install vorbis-tools)");
        }
        finally
        {
            File.Delete(wav);
        }
    }
}
