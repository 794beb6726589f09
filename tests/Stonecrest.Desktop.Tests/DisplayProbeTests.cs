/*
 * Checks that DisplayProbe.CanConnect says yes only where a Unix socket is being listened on. Each
 * test gets its own temporary folder from the constructor, and Dispose removes it afterwards.
 * Listen plays the display server: the probe is asked before it starts, while it runs and, for a
 * socket file, after it has closed.
 */
using System.Net.Sockets;

namespace Stonecrest.Desktop.Tests;

/// <summary>The check that an X display answers before raylib is let near it (raylib crashes without one).</summary>
public class DisplayProbeTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "sc-probe-" + Guid.NewGuid().ToString("N")[..8]);

    public DisplayProbeTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_socket_answers_only_while_something_listens_on_it()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        string path = Path.Combine(_dir, "X0");
        Assert.False(DisplayProbe.CanConnect(path));
        using (var server = Listen(path))
            Assert.True(DisplayProbe.CanConnect(path));
        // Leaving the using block closed the listener, so the very path that answered a moment ago
        // must now be refused.
        Assert.False(DisplayProbe.CanConnect(path));
        // Nor does a file left where a server's socket was.
        File.WriteAllText(path, "");
        Assert.False(DisplayProbe.CanConnect(path));
    }

    [Fact]
    public void A_socket_in_the_abstract_namespace_answers_too()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A leading NUL puts the name in Linux's abstract namespace, where no file is created; the
        // folder path only makes the name unique.
        string name = "\0" + Path.Combine(_dir, "abstract");
        Assert.False(DisplayProbe.CanConnect(name));
        using var server = Listen(name);
        Assert.True(DisplayProbe.CanConnect(name));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/a/path/far/longer/than/the/one/hundred/and/eight/bytes/a/unix/socket/address/can/hold/in/its/field/on/linux/x")]
    public void A_name_no_socket_can_have_does_not_answer(string path) => Assert.False(DisplayProbe.CanConnect(path));

    static Socket Listen(string path)
    {
        var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint(path));
        // Nothing ever accepts: the kernel completes a connection to a listening Unix socket
        // through this backlog.
        server.Listen(4);
        return server;
    }
}
