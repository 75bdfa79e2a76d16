using System.Text.Json;
using BrawlTour.Engine.Platform;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Data;

// The record as one compact JSON text in the preference store, under playerPrefsSaveString.
public sealed partial class DataStorage
{
    /// <summary>Stamps the record with the current moment and writes it to the preference store's file.</summary>
    public void SaveData()
    {
        // Before the load, the record is a placeholder: saving it would overwrite the player's progress.
        if (!isLoaded)
        {
            Log.Warning("record not saved: it has not been loaded yet");
            return;
        }
        data.timeLastSession = clock.UtcNow;
        prefs.SetString(playerPrefsSaveString, JsonSerializer.Serialize(data, GameDataJsonContext.Default.Data));
        prefs.Save();
    }

    /// <summary>
    /// Reads the stored record, or builds a fresh one on a first run, counts the offline earnings, sets the
    /// vibration gate and raises <see cref="DataLoadedAction"/>. Never fails: a damaged record is repaired.
    /// </summary>
    public void LoadData()
    {
        var text = prefs.GetString(playerPrefsSaveString, "");
        data = text.Length == 0 ? CreateFreshData() : ReadStoredData(text);
        isLoaded = true;
        CountingOfflineMoney();
        VibrationController.CanVibration = data.isVibrationOn;
        DataLoadedAction?.Invoke();
    }

    /// <summary>
    /// The stored record, every field that reads correctly kept and the rest taken from a fresh record. A
    /// damaged text is kept aside in the data directory, with one line in the log.
    /// </summary>
    private Data ReadStoredData(string _text)
    {
        var record = CreateFreshData();
        List<string> problems;
        try
        {
            problems = SaveReader.Read(_text, record);
        }
        catch (Exception e)
        {
            // The reader is built never to throw; should it all the same, the game still starts.
            record = CreateFreshData();
            problems = [$"reader failed: {e.GetType().Name}: {e.Message}"];
        }
        if (problems.Count == 0) return record;

        var aside = prefs.KeepAside(playerPrefsSaveString, _text);
        const int shown = 8;
        var listed = string.Join(", ", problems.Take(shown)) + (problems.Count > shown ? $" and {problems.Count - shown} more" : "");
        Log.Warning($"saved record damaged ({listed}); repaired from a fresh record" + (aside is null ? "" : $", damaged text kept as {aside}"));
        return record;
    }
}
