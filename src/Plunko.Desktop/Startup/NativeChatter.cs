using System.Runtime.InteropServices;

namespace Plunko.Desktop;

/// <summary>
/// Until it is disposed, what native code writes to standard error goes nowhere. Linux's sound and graphics libraries
/// complain there about every device that they try.
/// </summary>
internal sealed partial class NativeChatter : IDisposable
{
    private const int StandardError = 2;

    private readonly int original = -1;

    private NativeChatter()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // The console takes a descriptor of its own when first used, so the game's own lines still get through.
        Console.Error.Flush();
        using var nowhere = File.OpenHandle("/dev/null", access: FileAccess.Write, share: FileShare.ReadWrite);
        original = Duplicate(StandardError);
        Replace((int)nowhere.DangerousGetHandle(), StandardError);
    }

    public static NativeChatter Mute() => new();

    public void Dispose()
    {
        if (original < 0)
            return;

        Replace(original, StandardError);
        Close(original);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial void Replace(int source, int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial void Close(int descriptor);
}
