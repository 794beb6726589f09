namespace Stonecrest.Desktop;

/// <summary>The window could not be opened (no display, no OpenGL 3.3); run headless instead.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
