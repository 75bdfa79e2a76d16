using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using BrawlTour.Composition;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Progress;
using BrawlTour.Platform;

namespace BrawlTour.Replays;

/// <summary>
/// The replay file, a few lines of UTF-8 text (docs/REPLAYS.md): a header, the record, one line per event, and a
/// last line with a hash of everything above it, so a file cut short or changed reads as damaged. Written
/// atomically into the data folder's <c>replays/</c>, which keeps the newest <see cref="Kept"/>.
/// </summary>
public static class ReplayFile
{
    public const string FolderName = "replays";
    public const string Extension = ".replay";
    public const int FormatVersion = 1;
    public const int Kept = 50;

    /// <summary>The largest file read as a replay: a level's is a few kilobytes.</summary>
    public const int MaxBytes = 4 << 20;

    // The starts a replay can have: a clock far outside them is a damaged file, and would overflow the play clock.
    private static readonly DateTime EarliestStart = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime LatestStart = new(2200, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private const string Magic = "brawltour-replay";
    private const string StepText = "1/60";
    private const int HashChars = 16;

    private static readonly (ReplayEventKind Kind, string Text)[] Tokens =
    [
        (ReplayEventKind.AttackDown, "attack+"), (ReplayEventKind.AttackUp, "attack-"),
        (ReplayEventKind.BlockDown, "block+"), (ReplayEventKind.BlockUp, "block-"),
        (ReplayEventKind.Pause, "pause+"), (ReplayEventKind.Resume, "pause-"),
        (ReplayEventKind.PlayerHp, "player="), (ReplayEventKind.EnemyHp, "enemy="), (ReplayEventKind.RoundEnd, "round="),
    ];

    public static string Format(Replay _replay)
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.Append(c, $"{Magic} {FormatVersion}\n");
        text.Append(c, $"game {_replay.GameVersion}\n");
        text.Append(c, $"step {StepText}\n");
        text.Append(c, $"seed {_replay.Seed}\n");
        text.Append(c, $"start {_replay.Start.ToUniversalTime():yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'}\n");
        text.Append(c, $"outcome {_replay.Outcome}\n");
        text.Append(c, $"record {_replay.Record}\n");
        text.Append(c, $"events {_replay.Events.Count}\n");
        foreach (var e in _replay.Events)
        {
            text.Append(c, $"{e.Step} {TokenOf(e.Kind)}");
            if (e.Kind == ReplayEventKind.RoundEnd) text.Append((RoundResult)e.Value);
            else if (!e.IsInput) text.Append(c, $"{e.Value}");
            text.Append('\n');
        }
        var hash = Hash(text.ToString());
        return text.Append(c, $"end {hash}\n").ToString();
    }

    /// <summary>The replay in a file's text; a <see cref="ReplayFileException"/> says why this version of the game cannot play it.</summary>
    public static Replay Parse(string _text, string _gameVersion)
    {
        // A file passed through a tool that writes CRLF still reads: its hash is of the LF text.
        var lines = _text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var magic = Field(lines, 0, Magic, "is not a Brawl Tour replay");
        if (magic != FormatVersion.ToString(CultureInfo.InvariantCulture))
            throw new ReplayFileException($"is a replay of format {Printable(magic)}; this game reads format {FormatVersion}");
        var game = Field(lines, 1, "game", "is not a Brawl Tour replay");
        if (game != _gameVersion)
            throw new ReplayFileException($"was recorded by Brawl Tour {Printable(game)}; this is {_gameVersion}, which plays only its own replays");
        var endAt = Array.FindLastIndex(lines, l => l.StartsWith("end ", StringComparison.Ordinal));
        if (endAt < 0) throw Damaged("it is cut short (no end line)");
        var body = string.Join('\n', lines, 0, endAt) + "\n";
        if (lines[endAt]["end ".Length..] != Hash(body)) throw Damaged("its contents do not match the hash on its end line");

        if (Field(lines, 2, "step", "") != StepText) throw Damaged("its step is not 1/60 s");
        var seed = Number(Field(lines, 3, "seed", ""), 3);
        if (!DateTime.TryParseExact(Field(lines, 4, "start", ""), "yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var start))
            throw Damaged("line 5: the start is not a UTC time");
        if (start < EarliestStart || start >= LatestStart) throw Damaged("line 5: the start is not a time a level was played");
        var outcome = Outcome(Field(lines, 5, "outcome", ""));
        var record = Field(lines, 6, "record", "");
        var count = Number(Field(lines, 7, "events", ""), 7);
        if (count < 0 || 8 + count != endAt) throw Damaged($"it names {count} events but holds {endAt - 8}");
        var events = new List<ReplayEvent>(count);
        for (var i = 8; i < endAt; i++)
        {
            var e = Event(lines[i], i);
            if (e.Step < (events.Count > 0 ? events[^1].Step : 0) || e.Step > outcome.Steps)
                throw Damaged($"line {i + 1}: step {e.Step} is out of order");
            events.Add(e);
        }
        return new Replay(game, seed, start, record, outcome, events);
    }

    /// <summary>Reads and parses a file; every way it can fail is a <see cref="ReplayFileException"/> naming it.</summary>
    public static Replay Load(string _path)
    {
        string text;
        try
        {
            text = ReadBounded(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            throw new ReplayFileException($"replay {_path} cannot be read: {e.Message}");
        }
        try
        {
            return Parse(text, AppInfo.Version);
        }
        catch (ReplayFileException e)
        {
            throw new ReplayFileException($"replay {_path} {e.Message}");
        }
    }

    // Only a regular file, and never more of it than a replay can hold: a pipe would block the start for ever,
    // and a device or a huge file would fill the memory before the text could be refused.
    private static string ReadBounded(string _path)
    {
        if (RegularFiles.Problem(_path) is { } problem) throw new ReplayFileException($"replay {_path} cannot be read: {problem}");
        if (new FileInfo(_path).Length > MaxBytes) throw TooLarge(_path);
        using var file = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new byte[Math.Min(MaxBytes + 1, Math.Max(file.Length, 0) + 1)];
        var read = 0;
        for (int n; read < bytes.Length && (n = file.Read(bytes, read, bytes.Length - read)) > 0;)
        {
            read += n;
            if (read == bytes.Length && read <= MaxBytes) Array.Resize(ref bytes, Math.Min(MaxBytes + 1, bytes.Length * 2));
        }
        if (read > MaxBytes) throw TooLarge(_path);
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes, 0, read);
    }

    private static ReplayFileException TooLarge(string _path) =>
        new($"replay {_path} is larger than {MaxBytes >> 20} MiB; a level's replay is a few kilobytes");

    /// <summary>
    /// Writes the replay into <paramref name="_folder"/> under a new name, the moment <paramref name="_written"/> and
    /// the level's number, through a temporary file flushed to disk and renamed, then removes the oldest replays
    /// beyond <see cref="Kept"/>. Returns the file's path.
    /// </summary>
    public static string Save(string _folder, Replay _replay, DateTime _written)
    {
        Directory.CreateDirectory(_folder);
        var stem = string.Create(CultureInfo.InvariantCulture, $"{_written.ToUniversalTime():yyyyMMdd'T'HHmmss'Z'}-level{_replay.Outcome.Level}");
        var path = Path.Combine(_folder, stem + Extension);
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(_folder, $"{stem}-{n}{Extension}");
        var temporary = path + ".tmp";
        var bytes = Encoding.UTF8.GetBytes(Format(_replay));
        var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            using (file)
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path);
        }
        catch
        {
            // A full disk leaves no empty file behind for each level.
            File.Delete(temporary);
            throw;
        }
        Prune(_folder);
        return path;
    }

    /// <summary>The newest replay in the folder, or null when it holds none.</summary>
    public static string? Newest(string _folder) => Oldest(_folder).LastOrDefault()?.FullName;

    /// <summary>Removes the temporary files a write cut short (a crash, a kill) left in the folder.</summary>
    public static void Sweep(string _folder)
    {
        if (!Directory.Exists(_folder)) return;
        // A minute old, so it is no other writer's.
        var before = SystemWallClock.Instance.UtcNow.AddMinutes(-1);
        foreach (var left in new DirectoryInfo(_folder).EnumerateFiles("*" + Extension + ".tmp"))
            if (left.LastWriteTimeUtc < before) left.Delete();
    }

    private static void Prune(string _folder)
    {
        var replays = Oldest(_folder);
        for (var i = 0; i < replays.Count - Kept; i++) replays[i].Delete();
        Sweep(_folder);
    }

    // The game's replays, oldest first by the time and level in their names: a copied folder's files all have the
    // copy's modification time. A file named otherwise is someone's own, never pruned.
    private static List<FileInfo> Oldest(string _folder) =>
        !Directory.Exists(_folder) ? []
        : new DirectoryInfo(_folder).EnumerateFiles("*" + Extension).Select(f => (File: f, Key: NameKey(f.Name)))
            .Where(f => f.Key is not null).OrderBy(f => f.Key!.Value.Written, StringComparer.Ordinal)
            .ThenBy(f => f.Key!.Value.Level).ThenBy(f => f.Key!.Value.Copy).Select(f => f.File).ToList();

    private static (string Written, long Level, int Copy)? NameKey(string _name)
    {
        var parts = _name[..^Extension.Length].Split('-');
        if (parts.Length is < 2 or > 3 || parts[0].Length != 16 || !DateTime.TryParseExact(parts[0], "yyyyMMdd'T'HHmmss'Z'",
                CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out _)
            || !parts[1].StartsWith("level", StringComparison.Ordinal)
            || !long.TryParse(parts[1].AsSpan("level".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var level))
            return null;
        var copy = 1;
        if (parts.Length == 3 && !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out copy)) return null;
        return (parts[0], level, copy);
    }

    private static string TokenOf(ReplayEventKind _kind) => Array.Find(Tokens, t => t.Kind == _kind).Text;

    private static ReplayEvent Event(string _line, int _index)
    {
        var space = _line.IndexOf(' ');
        if (space > 0 && int.TryParse(_line.AsSpan(0, space), NumberStyles.None, CultureInfo.InvariantCulture, out var step))
        {
            var what = _line[(space + 1)..];
            foreach (var (kind, token) in Tokens)
            {
                if (!what.StartsWith(token, StringComparison.Ordinal)) continue;
                var rest = what[token.Length..];
                if (kind <= ReplayEventKind.Resume && rest.Length == 0) return new ReplayEvent(step, kind);
                if (kind == ReplayEventKind.RoundEnd && Enum.TryParse<RoundResult>(rest, out var round) && Enum.IsDefined(round))
                    return new ReplayEvent(step, kind, (int)round);
                if (kind is ReplayEventKind.PlayerHp or ReplayEventKind.EnemyHp && int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var hp))
                    return new ReplayEvent(step, kind, hp);
            }
        }
        throw Damaged($"line {_index + 1} is no event: '{Printable(_line)}'");
    }

    private static LevelOutcome Outcome(string _text)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in _text.Split(' '))
            if (pair.Split('=') is [var key, var value]) fields[key] = value;
        if (fields.GetValueOrDefault("level") is { } level && long.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            && Named<StageType>(fields, "stage") is { } stage && Named<EnemyType>(fields, "enemy") is { } enemy
            && Named<LevelResult>(fields, "result") is { } result
            && int.TryParse(fields.GetValueOrDefault("reward"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var reward)
            && int.TryParse(fields.GetValueOrDefault("steps"), NumberStyles.None, CultureInfo.InvariantCulture, out var steps))
            return new LevelOutcome(n, stage, enemy, result, reward, steps);
        throw Damaged("line 6: the outcome does not read");
    }

    private static T? Named<T>(Dictionary<string, string> _fields, string _key) where T : struct, Enum =>
        _fields.GetValueOrDefault(_key) is { } name && Enum.TryParse<T>(name, out var value) && Enum.IsDefined(value) && name == value.ToString() ? value : null;

    private static string Field(string[] _lines, int _index, string _name, string _otherwise)
    {
        if (_index < _lines.Length && _lines[_index].StartsWith(_name + " ", StringComparison.Ordinal)) return _lines[_index][(_name.Length + 1)..];
        throw _otherwise.Length > 0 ? new ReplayFileException(_otherwise) : Damaged($"line {_index + 1} is not its '{_name}' line");
    }

    private static int Number(string _text, int _index) =>
        int.TryParse(_text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : throw Damaged($"line {_index + 1}: '{Printable(_text)}' is not a number");

    // A field quoted in a message: a damaged file's control characters would break the message's one line.
    private static string Printable(string _text)
    {
        var shown = _text.Length > 40 ? _text[..40] + "..." : _text;
        return string.Create(shown.Length, shown, (span, from) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = char.IsControl(from[i]) ? '?' : from[i];
        });
    }

    private static ReplayFileException Damaged(string _why) => new($"is damaged: {_why}");

    private static string Hash(string _text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(_text)))[..HashChars];
}
