using System.Runtime.InteropServices;

namespace Plunko.Desktop;

/// <summary>The C library's allocator, as the graphics driver uses it.</summary>
internal static partial class NativeHeap
{
    private const int TopPadOption = -2;
    private const int ReserveBytes = 8 << 20;

    /// <summary>
    /// Linux's software renderer allocates and frees megabytes in every frame. Unless the heap keeps that much in reserve,
    /// it returns them to the system each time and pays for every page anew.
    /// </summary>
    public static void KeepReserve()
    {
        if (OperatingSystem.IsLinux())
            SetOption(TopPadOption, ReserveBytes);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial void SetOption(int option, int value);
}
