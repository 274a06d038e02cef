/*
 * Turns each tracked event into one line of JSON and appends it to a size-bounded file before
 * Track returns. The user id and attributes are state set beforehand, so they mark only the events
 * tracked after them. AllIn builds three independent instances, each with its own file, user and
 * attributes.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Torvane.Engine.Services;
using Torvane.Engine.Timing;

namespace Torvane.Services.Analytics;

/// <summary>Keeps events in a file of the data folder: one JSON object a line, stamped with the user as last described.</summary>
public sealed class LocalAnalyticsService(string path) : IAnalyticsService
{
    public const string FolderName = "analytics";
    public const string ServiceAFileName = "service-a.jsonl";
    public const string ServiceBFileName = "service-b.jsonl";
    public const string BuiltInFileName = "platform.jsonl";
    /// <summary>
    /// 524,288 bytes for each file; an append that would reach it makes BoundedLineFile drop the
    /// older lines, keeping at most the newest 262,144 bytes.
    /// </summary>
    public const int MaxFileBytes = 512 * 1024;

    private readonly BoundedLineFile m_file = new(path, MaxFileBytes);
    /// <summary>
    /// Reused by every Track call on this instance, so calls must not overlap.
    /// </summary>
    private readonly ArrayBufferWriter<byte> m_line = new();
    private string? m_userId;
    private KeyValuePair<string, object>[]? m_attributes;

    public static AnalyticsServices AllIn(string dataFolder)
    {
        return new AnalyticsServices(Named(ServiceAFileName), Named(ServiceBFileName), Named(BuiltInFileName));

        LocalAnalyticsService Named(string fileName) => new(Path.Combine(dataFolder, FolderName, fileName));
    }

    public void Start(string apiKey)
    {
        // There is nobody to sign in to, so the key is not even kept.
    }

    public void Track(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        m_line.ResetWrittenCount();
        // The writer must be disposed before WrittenSpan is read, since disposing flushes its last
        // bytes into m_line.
        using (var json = new Utf8JsonWriter(m_line))
        {
            json.WriteStartObject();
            json.WriteString("time", Time.WallClock);
            json.WriteString("event", eventName);
            WriteMap(json, "parameters", parameters);
            if (m_userId is not null)
                json.WriteString("user", m_userId);
            WriteMap(json, "attributes", m_attributes);
            json.WriteEndObject();
        }

        m_file.Append(m_line.WrittenSpan);
    }

    public void SetUserId(string userId) => m_userId = userId;

    /// <summary>
    /// Copied into an array, so later changes to the caller's dictionary do not reach the events.
    /// </summary>
    public void SetUserAttributes(IReadOnlyDictionary<string, object> attributes) => m_attributes = [.. attributes];

    public void Flush()
    {
        // Each event is in the file by the time Track returns.
    }

    /// <summary>
    /// A null map leaves the property out, while an empty one is written as {}.
    /// </summary>
    private static void WriteMap(Utf8JsonWriter json, string name, IEnumerable<KeyValuePair<string, object>>? map)
    {
        if (map is null)
            return;

        json.WriteStartObject(name);
        foreach (var (key, value) in map)
        {
            switch (value)
            {
                case int number: json.WriteNumber(key, number); break;
                case long number: json.WriteNumber(key, number); break;
                // JSON has no NaN or infinity and WriteNumber throws on them, so those values fall
                // to the default case and become strings such as "NaN". A bool lands there too, as
                // "True".
                case float number when float.IsFinite(number): json.WriteNumber(key, number); break;
                case double number when double.IsFinite(number): json.WriteNumber(key, number); break;
                default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
            }
        }

        json.WriteEndObject();
    }
}
