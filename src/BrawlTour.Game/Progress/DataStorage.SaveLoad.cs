using System.Text.Json;
using BrawlTour.Engine.Platform;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Progress;

// The record as one compact JSON text in the preference store, under playerPrefsSaveString.
public sealed partial class DataStorage
{
    /// <summary>True when the last <see cref="SaveData"/> could not write the record: this run's progress is not on disk.</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>Why the data directory cannot be written, found once; null when saves can be made.</summary>
    public string? SaveProblem => prefs.WriteProblem;

    private static readonly TimeSpan SameMoment = TimeSpan.FromSeconds(1);

    /// <summary>The record as the store keeps it, one compact JSON text.</summary>
    public string SavedText() => JsonSerializer.Serialize(data, GameDataJsonContext.Default.Data);

    /// <summary>Stamps the record with the real time (never back) and writes it to the preference store's file.</summary>
    public void SaveData()
    {
        // Before the load, the record is a placeholder: saving it would overwrite the player's progress.
        if (!isLoaded)
        {
            Log.Warning("record not saved: it has not been loaded yet");
            return;
        }
        // A quit saves from three places in a few milliseconds: a record unchanged since a save of the last second
        // keeps that save's moment, and the store, given the same text, writes nothing again.
        var repeated = clock.RealUtcNow - (DateTime)data.timeLastSession < SameMoment && SavedText() == prefs.GetString(playerPrefsSaveString);
        if (!repeated) StampSession();
        prefs.SetString(playerPrefsSaveString, SavedText());
        LastSaveFailed = !prefs.Save();
    }

    /// <summary>
    /// Reads the stored record, or builds a fresh one on a first run, counts the offline earnings, sets the
    /// vibration gate and raises <see cref="DataLoadedAction"/>. Never fails: a damaged record is repaired.
    /// </summary>
    public void LoadData()
    {
        data = ReadStoredData();
        isLoaded = true;
        CountingOfflineMoney();
        VibrationController.CanVibration = data.isVibrationOn;
        DataLoadedAction?.Invoke();
    }

    /// <summary>
    /// The stored record, every field that reads correctly kept. A field that does not is taken from the
    /// backup's record when the store has one, else from a fresh record. A damaged file is kept aside, and one
    /// line in the log says what was repaired from what.
    /// </summary>
    private Data ReadStoredData()
    {
        var text = prefs.GetString(playerPrefsSaveString, "");
        // Nothing stored, not even a file: a first run.
        if (text.Length == 0 && !prefs.IsFromFile) return CreateFreshData();

        var record = CreateFreshData();
        var problems = text.Length == 0 ? ["no saved record"] : SaveReader.Read(text, record);
        if (problems.Count == 0) return record;

        // Kept before anything is written, so the next save can never rotate it over the good backup.
        var kept = new List<string?> { prefs.KeepOpenedFileAside() };
        var source = "a fresh record";
        if (prefs.GetBackupString(playerPrefsSaveString) is { Length: > 0 } backupText)
        {
            record = CreateFreshData();
            var backupProblems = SaveReader.Read(backupText, record);
            if (backupProblems.Count > 0) kept.Add(prefs.KeepBackupFileAside());
            source = backupProblems.Count == 0 ? "the backup's record" : "the backup's record (damaged too) and a fresh one";
            // The newer text wins wherever it reads.
            if (text.Length > 0) SaveReader.Read(text, record);
        }

        const int shown = 8;
        var listed = string.Join(", ", problems.Take(shown)) + (problems.Count > shown ? $" and {problems.Count - shown} more" : "");
        var keptNames = string.Join(" and ", kept.OfType<string>());
        Log.Warning($"saved record damaged ({listed}); repaired from {source}" + (keptNames.Length == 0 ? "" : $", damaged file kept as {keptNames}"));
        return record;
    }
}
