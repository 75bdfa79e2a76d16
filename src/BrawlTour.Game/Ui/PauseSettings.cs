using System.Globalization;
using BrawlTour.Engine.Storage;

namespace BrawlTour.Game.Ui;

/// <summary>
/// The desktop's own preferences that the pause overlay sets (music and sound volume, the fight keys), kept in
/// the preference store under keys of their own beside the record, whose text they never touch. Keys are
/// stored by their names, space-separated ("J Space"); the window reads them as its keyboard's keys.
/// </summary>
/// <param name="_recordKey">
/// The record's key: until the record is in the store, the settings wait for its first save to be written with
/// it, so a file never holds settings without a record (which would read as a record lost).
/// </param>
public sealed class PauseSettings(PreferenceStore _store, string _recordKey)
{
    public const string MusicVolumeKey = "audio.music";
    public const string SoundVolumeKey = "audio.sound";
    public const string AttackKeysKey = "keys.attack";
    public const string BlockKeysKey = "keys.block";

    private readonly PreferenceStore store = _store;
    private readonly string recordKey = _recordKey;
    private bool unsaved;

    /// <summary>Counts every change, so the window applies them once each.</summary>
    public int Version { get; private set; }

    /// <summary>The music's loudness, 0 to 1.</summary>
    public float MusicVolume
    {
        get => Level(MusicVolumeKey);
        set => SetLevel(MusicVolumeKey, value);
    }

    /// <summary>The sound effects' loudness, 0 to 1.</summary>
    public float SoundVolume
    {
        get => Level(SoundVolumeKey);
        set => SetLevel(SoundVolumeKey, value);
    }

    /// <summary>The keyboard keys that hold a fight button (<see cref="FightButtons.Attack"/> or <see cref="FightButtons.Block"/>).</summary>
    public string[] KeysOf(string _binding)
    {
        var stored = store.GetString(KeyOf(_binding)).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return stored.Length > 0 ? stored : FightButtons.DefaultKeys(_binding);
    }

    /// <summary>
    /// One key holds the button from now on. A key that held the other fight button swaps over: the other button
    /// takes this one's first key in its place, so no button is left without a key and no key holds both.
    /// </summary>
    public void Rebind(string _binding, string _key)
    {
        var other = _binding == FightButtons.Attack ? FightButtons.Block : FightButtons.Attack;
        var old = KeysOf(_binding);
        var others = KeysOf(other);
        if (Array.IndexOf(others, _key) is >= 0 and var at)
        {
            others[at] = old[0];
            Write(KeyOf(other), string.Join(' ', others.Distinct()));
        }
        Write(KeyOf(_binding), _key);
    }

    /// <summary>Both fight buttons back on their first keys.</summary>
    public void ResetKeys()
    {
        Write(AttackKeysKey, string.Join(' ', FightButtons.DefaultAttackKeys));
        Write(BlockKeysKey, string.Join(' ', FightButtons.DefaultBlockKeys));
    }

    /// <summary>Writes the store's file when something changed since the last save; false when that failed.</summary>
    public bool Save()
    {
        if (!unsaved || !store.HasKey(recordKey)) return true;
        unsaved = false;
        return store.Save();
    }

    private static string KeyOf(string _binding) => _binding == FightButtons.Block ? BlockKeysKey : AttackKeysKey;

    private float Level(string _key) =>
        float.TryParse(store.GetString(_key), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;

    private void SetLevel(string _key, float _value)
    {
        var level = MathF.Round(Math.Clamp(_value, 0f, 1f), 2);
        // The level it already has, stored or not, is no change.
        if (level == MathF.Round(Level(_key), 2)) return;
        Write(_key, level.ToString(CultureInfo.InvariantCulture));
    }

    private void Write(string _key, string _value)
    {
        if (store.HasKey(_key) && store.GetString(_key) == _value) return;
        store.SetString(_key, _value);
        unsaved = true;
        Version++;
    }
}
