using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Torvane.Engine.Storage;

/// <summary>
/// Turns records into compact JSON and back. A record is its public and <see cref="StoredAttribute"/> fields, base first, in
/// declaration order. Nothing is ever absent: null is written, and read, as an empty text, an empty list or a new record.
/// </summary>
public static class RecordJson
{
    private static readonly JsonWriterOptions s_format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write<T>(T record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, s_format))
            new RecordWriter(json).Write(record, record?.GetType() ?? typeof(T));
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Unknown members are ignored; a member that is missing or null keeps its value at creation.</summary>
    /// <param name="finiteOnly">Refuses NaN and the infinities, which are written so that one bad value costs no save.</param>
    /// <exception cref="RecordFormatException">The text is malformed, or a record's hook refused it.</exception>
    public static T Read<T>(string json, bool finiteOnly = false)
    {
        using var document = Parse(json, typeof(T).Name);
        return (T)RecordReader.Read(document.RootElement, typeof(T), typeof(T).Name, finiteOnly);
    }

    private static JsonDocument Parse(string json, string recordName)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            throw new RecordFormatException($"{recordName}: not valid JSON: {exception.Message}", exception);
        }
    }
}
