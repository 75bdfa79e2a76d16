using System.Buffers;
using System.Text;

namespace BrawlTour.Engine.Storage;

/// <summary>
/// The store file's text: one JSON object of texts, two spaces in, a pair a line. A text is escaped only where
/// JSON requires it (quote, backslash, control characters), so the file reads back at the size it was written.
/// System.Text.Json's encoders escape far more (DEL as <c>\u007F</c>, an emoji as two escapes), and a file read
/// and saved again grew by up to six times, past what <see cref="StoreFile"/> reads.
/// </summary>
internal static class StoreText
{
    // Lone surrogates, which no file read back can hold, become U+FFFD rather than failing the save.
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly byte[] newLine = Encoding.ASCII.GetBytes(Environment.NewLine);
    private static readonly byte[] hex = "0123456789ABCDEF"u8.ToArray();

    public static void Write(IBufferWriter<byte> output, Dictionary<string, string> values)
    {
        if (values.Count == 0)
        {
            Put(output, "{}"u8);
            return;
        }
        Put(output, "{"u8);
        var first = true;
        foreach (var (key, value) in values)
        {
            if (!first) Put(output, ","u8);
            first = false;
            Put(output, newLine);
            Put(output, "  "u8);
            WriteString(output, key);
            Put(output, ": "u8);
            WriteString(output, value);
        }
        Put(output, newLine);
        Put(output, "}"u8);
    }

    private static void WriteString(IBufferWriter<byte> output, string text)
    {
        Put(output, "\""u8);
        var run = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c >= 0x20 && c != '"' && c != '\\') continue;
            WriteRun(output, text.AsSpan(run, i - run));
            run = i + 1;
            switch (c)
            {
                case '"': Put(output, "\\\""u8); break;
                case '\\': Put(output, "\\\\"u8); break;
                case '\n': Put(output, "\\n"u8); break;
                case '\r': Put(output, "\\r"u8); break;
                case '\t': Put(output, "\\t"u8); break;
                case '\b': Put(output, "\\b"u8); break;
                case '\f': Put(output, "\\f"u8); break;
                default: Put(output, [(byte)'\\', (byte)'u', (byte)'0', (byte)'0', hex[c >> 4], hex[c & 0xF]]); break;
            }
        }
        WriteRun(output, text.AsSpan(run));
        Put(output, "\""u8);
    }

    // A run ends only before an ASCII character, so it never splits a surrogate pair.
    private static void WriteRun(IBufferWriter<byte> output, ReadOnlySpan<char> run)
    {
        if (run.IsEmpty) return;
        var span = output.GetSpan(utf8.GetMaxByteCount(run.Length));
        output.Advance(utf8.GetBytes(run, span));
    }

    private static void Put(IBufferWriter<byte> output, ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(output.GetSpan(bytes.Length));
        output.Advance(bytes.Length);
    }
}
