using System.Text.Json.Nodes;

namespace Torvane.Harness;

/// <summary>A line of an analytics file. The maps are JSON text, so one comparison covers keys, order and value types.</summary>
public sealed record AnalyticsEvent(string Name, string? Parameters, string? User, string? Attributes)
{
    public static AnalyticsEvent Parse(string line)
    {
        var json = JsonNode.Parse(line)!;
        return new AnalyticsEvent(
            Name: (string)json["event"]!,
            Parameters: json["parameters"]?.ToJsonString(),
            User: (string?)json["user"],
            Attributes: json["attributes"]?.ToJsonString());
    }
}
