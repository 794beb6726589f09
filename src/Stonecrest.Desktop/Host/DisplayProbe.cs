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

    /// <summary>
    /// Whether something listens on the Unix socket at <paramref name="path"/> (a leading NUL names one in
    /// Linux's abstract namespace). On Linux the check goes straight to the C library: it runs before the
    /// window opens, and the managed sockets take tens of milliseconds to load the first time.
    /// </summary>
    internal static bool CanConnect(string path) => OperatingSystem.IsLinux() ? LinuxSocket.CanConnect(path) : CanConnectManaged(path);

    static bool CanConnectManaged(string path)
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

    /// <summary>A connect to a Unix socket through the C library, as Linux lays out its address.</summary>
    static unsafe class LinuxSocket
    {
        const int AfUnix = 1, SockStream = 1, SockCloexec = 0x80000, Eintr = 4;
        // sockaddr_un: a 16-bit family, then up to 108 bytes of path.
        const int FamilySize = 2, PathSize = 108;

        public static bool CanConnect(string path)
        {
            var name = System.Text.Encoding.UTF8.GetBytes(path);
            bool isAbstract = name.Length > 0 && name[0] == 0;
            // A path on disk ends with its NUL inside the field; an abstract name is exactly its bytes.
            if (name.Length + (isAbstract ? 0 : 1) > PathSize || name.Length == 0) return false;
            byte* address = stackalloc byte[FamilySize + PathSize];
            new Span<byte>(address, FamilySize + PathSize).Clear();
            *(ushort*)address = AfUnix;
            name.CopyTo(new Span<byte>(address + FamilySize, PathSize));
            int length = FamilySize + name.Length + (isAbstract ? 0 : 1);
            for (int attempt = 0; attempt < 3; attempt++)
            {
                int fd;
                try
                {
                    // Close-on-exec: the font lookup may start a process meanwhile, which must not inherit it.
                    fd = socket(AfUnix, SockStream | SockCloexec, 0);
                }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
                {
                    return CanConnectManaged(path);
                }
                if (fd < 0) return false;
                int result = connect(fd, address, length);
                int error = result == 0 ? 0 : System.Runtime.InteropServices.Marshal.GetLastPInvokeError();
                close(fd);
                if (result == 0) return true;
                if (error != Eintr) return false;
            }
            return false;
        }

        [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
        static extern int socket(int domain, int type, int protocol);

        [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
        static extern int connect(int fd, byte* address, int length);

        [System.Runtime.InteropServices.DllImport("libc")]
        static extern int close(int fd);
    }
}
