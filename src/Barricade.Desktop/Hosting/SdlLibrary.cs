using System.Runtime.InteropServices;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// The window library (SDL2) the framework already loaded, for the few calls the framework does
/// not offer: the window icon and the virtual gamepad of scripted runs.
/// </summary>
internal static class SdlLibrary
{
    /// <summary>The very file the framework loaded: beside the executable once published, under runtimes/ in a build; null when neither is there.</summary>
    public static IntPtr? Find()
    {
        var name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        var native = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeFolder(), "native", name);
        foreach (var candidate in new[] { Path.Combine(AppContext.BaseDirectory, name), native })
            if (File.Exists(candidate) && NativeLibrary.TryLoad(candidate, out var handle)) return handle;
        return null;
    }

    /// <summary>The library's function <paramref name="name"/> as a delegate of type <typeparamref name="T"/>.</summary>
    public static T Function<T>(IntPtr library, string name) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));

    private static string RuntimeFolder() =>
        OperatingSystem.IsMacOS() ? "osx" : RuntimeInformation.RuntimeIdentifier;
}
