using System.Text;
using System.Text.Json;

namespace Torvane.Engine.Storage;

/// <summary>
/// Reads a file that holds one JSON object of plain values. Whatever is wrong with the file comes out as an
/// <see cref="InvalidDataException"/> whose message is one line naming the file and, where there is one, the line.
/// </summary>
internal static class FlatJsonFile
{
    public static List<Entry<string>> ReadTexts(string path) =>
        Parse(ReadAll(path), path, allowIntegers: false).ConvertAll(entry => new Entry<string>(entry.Key, (string)entry.Value, entry.Line));

    /// <summary>For a caller that reads the file itself, as a file that cannot be read is no damage to it.</summary>
    public static List<Entry<object>> ParseTextsAndIntegers(ReadOnlySpan<byte> json, string path) => Parse(json, path, allowIntegers: true);

    private static byte[] ReadAll(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            throw new InvalidDataException($"{path}: cannot be read ({exception.Message})", exception);
        }
    }

    private static List<Entry<object>> Parse(ReadOnlySpan<byte> json, string path, bool allowIntegers)
    {
        try
        {
            var byteOrderMark = Encoding.UTF8.Preamble;
            return ParseObject(json.StartsWith(byteOrderMark) ? json[byteOrderMark.Length..] : json, path, allowIntegers);
        }
        catch (JsonException exception)
        {
            throw Malformed(path, exception.LineNumber + 1, "not valid JSON");
        }
    }

    private static List<Entry<object>> ParseObject(ReadOnlySpan<byte> json, string path, bool allowIntegers)
    {
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw Malformed(path, LineOf(reader, json), "expected one JSON object");

        var entries = new List<Entry<object>>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var line = LineOf(reader, json);
            var key = TextOf(reader, path, line);
            reader.Read();
            object value = reader.TokenType switch
            {
                JsonTokenType.String => TextOf(reader, path, line),
                JsonTokenType.Number when allowIntegers && reader.TryGetInt32(out var number) => number,
                _ => throw Malformed(path, line, $"\"{key}\" must be {(allowIntegers ? "a text or an integer" : "a text")}"),
            };
            entries.Add(new Entry<object>(key, value, line));
        }

        // Throws when anything follows the object.
        reader.Read();
        return entries;
    }

    private static string TextOf(in Utf8JsonReader reader, string path, int line)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Malformed(path, line, "not valid UTF-8");
        }
    }

    private static int LineOf(in Utf8JsonReader reader, ReadOnlySpan<byte> json) =>
        json[..(int)reader.TokenStartIndex].Count((byte)'\n') + 1;

    private static InvalidDataException Malformed(string path, long? line, string problem) =>
        new($"{path}:{line}: {problem}".ReplaceLineEndings(" "));

    public readonly record struct Entry<T>(string Key, T Value, int Line);
}
