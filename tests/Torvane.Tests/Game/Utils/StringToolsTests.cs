/*
 * Pins down the text that durations, numbers and string dictionaries are turned into.
 */
using System.Text.Json;
using Torvane.Game.Utils;

namespace Torvane.Tests.Game.Utils;

public class StringToolsTests
{
    /// <summary>
    /// 59.9996 is rounded up to a minute by the clock and the words but cut to 59 seconds by
    /// GetStrTime. 86465 is a day and 65 seconds, hence 1441 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(59.4f, "0:59", "00:59", "59s")]
    [InlineData(59.9996f, "1:00", "00:59", "1m 0s")]
    [InlineData(3725, "1:02:05", "62:05", "1h 2m 5s")]
    [InlineData(86465, "1d 0:01:05", "1441:05", "1d 1m")]
    public void Durations_read_as_clocks_and_as_words(float seconds, string clock, string minutes, string words)
    {
        // The formatter separates parts with U+2004, a narrower space, swapped here for a plain
        // one to match the expected text.
        Assert.Equal(clock, StringTools.FloatTimeTo24hClockFormat(seconds).Replace('\u2004', ' '));
        Assert.Equal(minutes, CommonUtils.GetStrTime(seconds));
        Assert.Equal(words, StringTools.FloatTimeTo24hTextFormat(seconds, "d", "h", "m", "s", false).Replace('\u2004', ' '));
    }

    [Theory]
    [InlineData(2.5f, "2.5")]
    [InlineData(2.004f, "2")]
    [InlineData(0.456f, "0.46")]
    [InlineData(0.004f, "0")]
    [InlineData(-2.5f, "-3")]
    public void A_number_keeps_only_the_decimals_it_needs(float number, string text) =>
        Assert.Equal(text, StringTools.ToPerfectString(number));

    [Fact]
    public void A_dictionary_with_quotes_and_line_breaks_is_still_valid_json()
    {
        Dictionary<string, string> pairs = new() { ["a\"b"] = "c\\d\n", ["plain"] = "text" };

        Assert.Equal(pairs, JsonSerializer.Deserialize<Dictionary<string, string>>(StringTools.StringDictionaryToJSON(pairs)));
    }
}
