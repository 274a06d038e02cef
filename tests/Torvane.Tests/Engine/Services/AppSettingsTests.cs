/*
 * Checks where AppSettings takes a value from and how it reports a bad file. The environment is
 * passed in as a function, so no test depends on the real variables of the machine.
 */
using Torvane.Engine.Services;

namespace Torvane.Tests.Engine.Services;

public sealed class AppSettingsTests : IDisposable
{
    private readonly ScratchFolder m_folder = new();

    private string SettingsFile => m_folder.PathOf(AppSettings.FileName);

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// The key becomes an upper-case name with the TORVANE_ prefix, and a run of capitals counts as
    /// one word: AdsSDKKey gives ADS_SDK_KEY. Without the prefix the variable is ignored and the
    /// file wins. A key found in neither place gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("PublisherHost", "TORVANE_PUBLISHER_HOST", "environment")]
    [InlineData("PublisherHost", "PUBLISHER_HOST", "file")]
    [InlineData("AdsSDKKey", "TORVANE_ADS_SDK_KEY", "environment")]
    [InlineData("Absent", "TORVANE_OTHER", "")]
    public void A_setting_comes_from_the_environment_before_the_file(string key, string variable, string expected)
    {
        // The file starts with a byte order mark, which loading must accept.
        m_folder.Write(AppSettings.FileName, "\uFEFF{ \"PublisherHost\": \"file\" }");

        Assert.Equal(expected, AppSettings.Load(SettingsFile, name => name == variable ? "environment" : null)[key]);
    }

    [Fact]
    public void A_missing_file_gives_empty_settings() => Assert.Equal("", AppSettings.Load(SettingsFile, _ => null)["Key"]);

    [Theory]
    [InlineData("", "1: not valid JSON")]
    [InlineData("[]", "1: expected one JSON object")]
    [InlineData("{\n\"A\": \"a\"\n\"B\": \"b\" }", "3: not valid JSON")]
    [InlineData("{\n\"Port\": 80 }", "2: \"Port\" must be a text")]
    public void A_malformed_file_is_named_with_its_line(string text, string problem)
    {
        m_folder.Write(AppSettings.FileName, text);

        var refusal = Assert.Throws<SettingsException>(() => AppSettings.Load(SettingsFile, _ => null));

        Assert.Equal($"{SettingsFile}:{problem}", refusal.Message);
    }
}
