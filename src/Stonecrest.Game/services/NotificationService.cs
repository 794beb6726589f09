using System.Globalization;
using System.Text;
using System.Text.Json;
using Stonecrest.Engine;

namespace Varnhold.Utilitys;

/// <summary>One local notification handed to the notifications service.</summary>
public sealed record ScheduledNotification(string Title, string Text, TimeSpan Delay);

/// <summary>The local-notifications service as the game uses it.</summary>
public interface INotificationService
{
    /// <summary>Gets the service ready (again after the app returns).</summary>
    void Initialize();

    /// <summary>Schedules a notification to fire after its delay; no icons and no custom data.</summary>
    void Send(ScheduledNotification notification);
}

/// <summary>
/// The desktop stand-in of the notifications service: a desktop has no notification tray of its own, so
/// each scheduled notification is written as one JSON line to "notifications.log" in the data folder,
/// with the moment it would fire, and kept in <see cref="Sent"/> for the session.
/// </summary>
public sealed class LoggedNotificationService : INotificationService
{
    public const string FileName = "notifications.log";

    readonly List<ScheduledNotification> _sent = new();
    bool _warned;

    /// <summary>How many times the service was initialised.</summary>
    public int Initializations { get; private set; }

    /// <summary>Every notification scheduled in this session, in order.</summary>
    public IReadOnlyList<ScheduledNotification> Sent => _sent;

    /// <inheritdoc/>
    public void Initialize() => Initializations++;

    /// <inheritdoc/>
    public void Send(ScheduledNotification notification)
    {
        _sent.Add(notification);
        try
        {
            File.AppendAllText(Path.Combine(Application.PersistentDataPath, FileName), Line(notification, DateTime.Now),
                Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_warned) return;
            _warned = true;
            Log.Warning($"Cannot write {FileName} in the data folder ({e.Message}); notifications are only kept in memory.");
        }
    }

    /// <summary>A notification as a JSON line: {"time", "title", "text", "delaySeconds", "fireAt"}.</summary>
    public static string Line(ScheduledNotification n, DateTime now)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
            json.WriteString("title", n.Title);
            json.WriteString("text", n.Text);
            json.WriteNumber("delaySeconds", Math.Round(n.Delay.TotalSeconds, 3));
            json.WriteString("fireAt", (now + n.Delay).ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
