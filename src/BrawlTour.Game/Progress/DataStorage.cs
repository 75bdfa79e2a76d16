using System.Text.Json.Serialization;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;

namespace BrawlTour.Game.Progress;

/// <summary>
/// The authored object shared by the whole scene (fields named <c>dataSO</c>): the tuning values and the balance
/// formulas, and the owner of the progress record, which it loads, saves and turns into offline earnings.
/// </summary>
public sealed partial class DataStorage
{
    /// <summary>The resource path of the authored tuning values.</summary>
    public const string AssetPath = "DataHolders/DataStorage";

    private Data data;
    private PreferenceStore prefs = null!;
    private Resources resources = null!;
    private IWallClock clock = null!;
    private bool isLoaded;

    /// <summary>A storage with the tuning defaults, working on the given store, resources and wall clock.</summary>
    public DataStorage(PreferenceStore _prefs, Resources _resources, IWallClock _clock) : this() =>
        Attach(_prefs, _resources, _clock);

    // Only the authored values come from the asset; the services are attached by FromAsset.
    [JsonConstructor]
    internal DataStorage() => data = new Data(BuiltInCatalogues.Skins(), BuiltInCatalogues.Weapons(), BuiltInCatalogues.Stages());

    /// <summary>Raised once by <see cref="LoadData"/>, when the record is ready: the rest of the game starts on it.</summary>
    public static event Action? DataLoadedAction;

    /// <summary>
    /// The storage with the authored tuning values of <see cref="AssetPath"/>, or the defaults (logged) when the
    /// asset cannot be read.
    /// </summary>
    public static DataStorage FromAsset(PreferenceStore _prefs, Resources _resources, IWallClock _clock)
    {
        var storage = _resources.Load(AssetPath, GameDataJsonContext.Default.DataStorage) ?? new DataStorage();
        storage.Attach(_prefs, _resources, _clock);
        return storage;
    }

    /// <summary>The progress record. Until <see cref="LoadData"/> runs it is a fresh record that is never saved.</summary>
    public Data Data => data;

    /// <summary>The store the record is kept in; the desktop's own preferences live beside it under keys of their own.</summary>
    [JsonIgnore] public PreferenceStore Prefs => prefs;

    /// <summary>The key of the record's text in <see cref="Prefs"/>.</summary>
    [JsonIgnore] public string RecordKey => playerPrefsSaveString;

    /// <summary>Offline coins waiting to be collected, counted at load.</summary>
    [JsonIgnore] public int MoneyForAllTime { get; set; }

    private void Attach(PreferenceStore _prefs, Resources _resources, IWallClock _clock)
    {
        prefs = _prefs;
        resources = _resources;
        clock = _clock;
    }

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action? DataLoadedAction() => ref DataStorage.DataLoadedAction;
    }
}
