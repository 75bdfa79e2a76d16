using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using BrawlTour.Composition;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Progress;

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
        var lines = _text.Split('\n');
        var magic = Field(lines, 0, Magic, "is not a Brawl Tour replay");
        if (magic != FormatVersion.ToString(CultureInfo.InvariantCulture))
            throw new ReplayFileException($"is a replay of format {magic}; this game reads format {FormatVersion}");
        var game = Field(lines, 1, "game", "is not a Brawl Tour replay");
        if (game != _gameVersion)
            throw new ReplayFileException($"was recorded by Brawl Tour {game}; this is {_gameVersion}, which plays only its own replays");
        var endAt = Array.FindLastIndex(lines, l => l.StartsWith("end ", StringComparison.Ordinal));
        if (endAt < 0) throw Damaged("it is cut short (no end line)");
        var body = string.Join('\n', lines, 0, endAt) + "\n";
        if (lines[endAt]["end ".Length..] != Hash(body)) throw Damaged("its contents do not match the hash on its end line");

        if (Field(lines, 2, "step", "") != StepText) throw Damaged("its step is not 1/60 s");
        var seed = Number(Field(lines, 3, "seed", ""), 3);
        if (!DateTime.TryParseExact(Field(lines, 4, "start", ""), "yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var start))
            throw Damaged("line 5: the start is not a UTC time");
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
            text = File.ReadAllText(_path, new UTF8Encoding(false, throwOnInvalidBytes: true));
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
        using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path);
        Prune(_folder);
        return path;
    }

    /// <summary>The newest replay in the folder, or null when it holds none.</summary>
    public static string? Newest(string _folder) => Oldest(_folder).LastOrDefault()?.FullName;

    private static void Prune(string _folder)
    {
        var replays = Oldest(_folder);
        for (var i = 0; i < replays.Count - Kept; i++) replays[i].Delete();
        // A temporary file a crash left behind; a minute old, so it is no other writer's.
        var before = SystemWallClock.Instance.UtcNow.AddMinutes(-1);
        foreach (var left in new DirectoryInfo(_folder).EnumerateFiles("*" + Extension + ".tmp"))
            if (left.LastWriteTimeUtc < before) left.Delete();
    }

    private static List<FileInfo> Oldest(string _folder) =>
        !Directory.Exists(_folder) ? []
        : new DirectoryInfo(_folder).EnumerateFiles("*" + Extension).OrderBy(f => f.LastWriteTimeUtc).ThenBy(f => f.Name, StringComparer.Ordinal).ToList();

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
        throw Damaged($"line {_index + 1} is no event: '{_line}'");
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
        int.TryParse(_text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : throw Damaged($"line {_index + 1}: '{_text}' is not a number");

    private static ReplayFileException Damaged(string _why) => new($"is damaged: {_why}");

    private static string Hash(string _text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(_text)))[..HashChars];
}
