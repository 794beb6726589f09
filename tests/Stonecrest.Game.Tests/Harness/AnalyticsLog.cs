using System.Text.Json;
using Varnhold.Game.Controllers;

namespace Stonecrest.Game.Tests.Harness;

/// <summary>Reads back what the analytics stand-in wrote to its log file.</summary>
public static class AnalyticsLog
{
    /// <summary>The analytics events sent since the start, oldest first, each as "event/param=value".</summary>
    public static List<string> Events()
    {
        string path = AnalyticsController.LogPath;
        var events = new List<string>();
        if (!File.Exists(path)) return events;
        foreach (var line in File.ReadAllLines(path))
        {
            var e = JsonDocument.Parse(line).RootElement;
            var value = e.GetProperty("value");
            string text = value.ValueKind == JsonValueKind.Number ? value.GetInt32().ToString() : value.GetString()!;
            events.Add($"{e.GetProperty("event").GetString()}/{e.GetProperty("param").GetString()}={text}");
        }
        return events;
    }
}
