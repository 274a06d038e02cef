using System.Text.RegularExpressions;
using Torvane.Engine.Storage;

namespace Torvane.Engine.Services;

/// <summary>Hosts and keys by name. An environment variable overrides the file, and need not have an entry there.</summary>
public sealed partial class AppSettings(IReadOnlyDictionary<string, string> values, Func<string, string?>? environment = null)
{
    public const string FileName = "appsettings.json";
    private const string VariablePrefix = "TORVANE_";

    /// <summary>The setting, or an empty text when there is none.</summary>
    public string this[string key] => environment?.Invoke(VariableFor(key)) ?? values.GetValueOrDefault(key, "");

    /// <summary>Reads a flat JSON object of texts. With no such file, only the environment gives settings.</summary>
    /// <exception cref="SettingsException">The file is malformed or cannot be read.</exception>
    public static AppSettings Load(string file, Func<string, string?> environment)
    {
        try
        {
            var values = new Dictionary<string, string>();
            foreach (var entry in Path.Exists(file) ? FlatJsonFile.ReadTexts(file) : [])
                values[entry.Key] = entry.Value;
            return new AppSettings(values, environment);
        }
        catch (InvalidDataException exception)
        {
            throw new SettingsException(exception.Message, exception);
        }
    }

    /// <summary>PublisherHost is overridden by TORVANE_PUBLISHER_HOST.</summary>
    private static string VariableFor(string key) => VariablePrefix + WordBoundary().Replace(key, "_").ToUpperInvariant();

    [GeneratedRegex("(?<=[a-z0-9])(?=[A-Z])|(?<=[A-Z])(?=[A-Z][a-z])")]
    private static partial Regex WordBoundary();
}
