using System.Runtime.InteropServices;

namespace Stonecrest.Desktop;

/// <summary>
/// The two OpenGL calls raylib does not wrap: the renderer's name and switching multisampling on the
/// current context. Both do nothing when the system's GL library cannot be found.
/// </summary>
static unsafe class GlInfo
{
    const int GlRenderer = 0x1F01, GlMultisample = 0x809D;

    static readonly string[] Libraries = { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" };
    static nint _library;

    /// <summary>The current context's GL_RENDERER string, or "" when it cannot be read.</summary>
    public static string Renderer()
    {
        if (Export("glGetString") is not { } f) return "";
        var text = ((delegate* unmanaged<int, byte*>)f)(GlRenderer);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    /// <summary>Turns multisampled rasterising on or off for what is drawn next.</summary>
    public static void SetMultisample(bool on)
    {
        if (Export(on ? "glEnable" : "glDisable") is { } f) ((delegate* unmanaged<int, void>)f)(GlMultisample);
    }

    static nint? Export(string name)
    {
        if (_library == 0)
            foreach (var lib in Libraries)
                if (NativeLibrary.TryLoad(lib, out _library)) break;
        if (_library == 0) return null;
        return NativeLibrary.TryGetExport(_library, name, out var f) ? f : null;
    }
}
