using System.Runtime.InteropServices;

namespace Quillamander.Desktop;

/// <summary>A trial connection to the X display, since the window library crashes where there is none.</summary>
public sealed partial class Display : IDisposable
{
    const string X11 = "libX11.so.6";

    readonly nint connection;

    Display(nint connection) => this.connection = connection;

    /// <summary>Hold the result until the window is open: a bare X server restarts when its last client leaves.</summary>
    /// <returns>None on systems that always have a display.</returns>
    public static Display? Connect()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad(X11, out _)) throw new NoDisplayException("the X11 libraries are not installed");
        nint connection = XOpenDisplay(0);
        if (connection == 0) throw new NoDisplayException("there is no display (see the DISPLAY variable)");
        return new Display(connection);
    }

    /// <summary>Sets a variable for native libraries too, which do not see the runtime's copy of the environment.</summary>
    public static void SetVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows()) setenv(name, value, 1);
    }

    /// <summary>Tells graphics drivers to keep their compiled shaders in this folder and not under the home folder.</summary>
    /// <param name="folder">A folder that is there.</param>
    public static void KeepShadersIn(string folder)
    {
        SetVariable("MESA_SHADER_CACHE_DIR", folder);
        SetVariable("__GL_SHADER_DISK_CACHE_PATH", folder);
    }

    public void Dispose() => XCloseDisplay(connection);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint connection);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
