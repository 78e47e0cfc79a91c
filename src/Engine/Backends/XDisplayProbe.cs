using System.Runtime.InteropServices;

namespace Engine.Backends;

/// <summary>
/// Looks for the X display a window would open on, the way the window library will: DISPLAY must be set and the
/// X client library must reach the server it names. A display that is set but cannot be reached would crash the
/// window library instead of failing.
/// </summary>
internal static class XDisplayProbe
{
    private static readonly string[] sLibraries = { "libX11.so.6", "libX11.so" };

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);

    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? Problem()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display is set (DISPLAY is empty)";
        IntPtr library = IntPtr.Zero;
        foreach (var name in sLibraries)
            if (NativeLibrary.TryLoad(name, out library)) break;
        if (library == IntPtr.Zero) return "the X client library (libX11) is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
                return "the X client library has no XOpenDisplay";
            var handle = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(open)(IntPtr.Zero);
            if (handle == IntPtr.Zero) return $"the display {display} cannot be reached";
            Marshal.GetDelegateForFunctionPointer<CloseDisplay>(close)(handle);
            return null;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
