using System.Net.Sockets;

namespace Stonecrest.Desktop;

/// <summary>
/// Checks that a display answers before raylib tries to open a window: raylib crashes the
/// process, rather than failing, when it cannot reach one.
/// </summary>
static class DisplayProbe
{
    /// <summary>Why no window can be opened here, or null when a display looks reachable.</summary>
    public static string? WhyNoDisplay()
    {
        // Windows and macOS always have their desktop; only X11 and Wayland sessions can be missing.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;

        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(wayland))
        {
            var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
            var socket = Path.IsPathRooted(wayland) ? wayland : runtime is null ? null : Path.Combine(runtime, wayland);
            if (socket is not null && CanConnect(socket)) return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "neither DISPLAY nor WAYLAND_DISPLAY is set";
        if (LocalDisplayNumber(display) is not { } number) return null; // a remote display: let the window system decide
        string path = $"/tmp/.X11-unix/X{number}";
        // X servers listen on the socket file and, on Linux, on the same name in the abstract namespace.
        if (CanConnect(path) || (OperatingSystem.IsLinux() && CanConnect("\0" + path))) return null;
        return $"the X display {display} does not answer";
    }

    /// <summary>The display number of a local X display name (":1", ":1.0", "unix:1"), or null for a remote one.</summary>
    internal static int? LocalDisplayNumber(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        var rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, out int n) && n >= 0 ? n : null;
    }

    static bool CanConnect(string path)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException)
        {
            return false;
        }
    }
}
