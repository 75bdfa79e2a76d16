/*
 * Checks what PauseSettings keeps through a PreferenceStore: the keys of the two fight buttons and
 * the volumes. The tests that write to disk read back with a second PauseSettings over a new store
 * on the same directory, so they see the saved file and not values left in memory. The volume test
 * seeds an in-memory store with raw text instead.
 */
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Ui;

public sealed class PauseSettingsTests
{
    // Each row: the keys rebound in turn ("attack=L"), then the keys each button has, as read back from the file.
    [Theory]
    [InlineData("attack=L", "L", "K LeftShift")]
    [InlineData("block=Q", "J Space", "Q")]
    [InlineData("attack=K", "K", "J LeftShift")]
    [InlineData("block=Space", "J K", "Space")]
    [InlineData("attack=L block=L", "K", "L")]
    [InlineData("attack=L reset", "J Space", "K LeftShift")]
    public void A_rebinding_is_kept_in_the_store_and_no_key_holds_both_buttons(string _steps, string _attack, string _block)
    {
        using var storage = new StorageHarness();
        storage.Store(StorageHarness.TextOf(storage.Loaded().Data));
        // With a record already stored, Save writes at once; the record's text is kept to show
        // that rebinding leaves it untouched.
        var text = storage.StoredText;
        var settings = new PauseSettings(new PreferenceStore(storage.DataDirectory, storage.Clock), StorageHarness.SaveKey);

        // Taking a key from the other button hands that button the taker's old first key in its
        // place: from J Space and K LeftShift, attack=K gives K and J LeftShift.
        foreach (var step in _steps.Split(' '))
        {
            if (step == "reset") settings.ResetKeys();
            else settings.Rebind(step.Split('=')[0], step.Split('=')[1]);
        }
        Assert.True(settings.Save());

        var reread = new PauseSettings(new PreferenceStore(storage.DataDirectory, storage.Clock), StorageHarness.SaveKey);
        Assert.Equal((_attack, _block), (string.Join(' ', reread.KeysOf(FightButtons.Attack)), string.Join(' ', reread.KeysOf(FightButtons.Block))));
        Assert.Equal(text, storage.StoredText);
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData("0.35", 0.35f)]
    [InlineData("7", 1f)]
    [InlineData("-1", 0f)]
    [InlineData("NaN", 1f)]
    [InlineData("loud", 1f)]
    public void A_volume_reads_back_between_silent_and_full(string? _stored, float _volume)
    {
        var values = new Dictionary<string, string>();
        // With null the key is left out, as for a volume not yet set. Numbers out of range are
        // clamped, while NaN and plain text read as full.
        if (_stored is not null) values[PauseSettings.MusicVolumeKey] = _stored;
        var settings = new PauseSettings(PreferenceStore.InMemory(values), StorageHarness.SaveKey);

        Assert.Equal(_volume, settings.MusicVolume);
        var version = settings.Version;
        settings.SoundVolume = settings.SoundVolume;
        Assert.Equal(version, settings.Version);
    }

    // A file with settings and no record would read as a record lost at the next start.
    [Fact]
    public void Settings_changed_before_the_first_record_is_saved_wait_to_be_written_with_it()
    {
        using var storage = new StorageHarness();
        var store = new PreferenceStore(storage.DataDirectory, storage.Clock);
        var settings = new PauseSettings(store, StorageHarness.SaveKey);

        settings.MusicVolume = 0.4f;
        // Save reports success although no file appears: the volume waits in this store until the
        // record is set and the same store is saved.
        Assert.True(settings.Save());
        Assert.False(File.Exists(storage.FilePath(PreferenceStore.FileName)));

        store.SetString(StorageHarness.SaveKey, "{}");
        Assert.True(store.Save());
        Assert.Equal(0.4f, new PauseSettings(new PreferenceStore(storage.DataDirectory, storage.Clock), StorageHarness.SaveKey).MusicVolume);
    }
}
