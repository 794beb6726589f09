using System.Runtime.InteropServices;

namespace Stonecrest;

/// <summary>What sits at a path: nothing, a folder, a regular file, or something else (a pipe, a device, a socket).</summary>
public enum FileKind { Missing, Directory, Regular, Special }

/// <summary>Tells regular files from pipes and devices, which .NET's file attributes do not.</summary>
public static class FileKinds
{
    public static FileKind Of(string path)
    {
        if (Directory.Exists(path)) return FileKind.Directory;
        if (!File.Exists(path)) return FileKind.Missing;
        // Only Linux is asked (its statx answers alike on every architecture); elsewhere a file is taken as regular.
        if (OperatingSystem.IsLinux() && LinuxMode(path) is { } mode)
            return (mode & S_IFMT) == S_IFREG ? FileKind.Regular : FileKind.Special;
        return FileKind.Regular;
    }

    const int AtFdCwd = -100;
    const uint StatxType = 0x1;
    const int StatxModeOffset = 28;
    const int S_IFMT = 0xF000, S_IFREG = 0x8000;

    // statx's buffer has the same layout on every Linux architecture, unlike stat's.
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    static int? LinuxMode(string path)
    {
        var buffer = new byte[256];
        try
        {
            if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return null;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        return BitConverter.ToUInt16(buffer, StatxModeOffset);
    }
}
