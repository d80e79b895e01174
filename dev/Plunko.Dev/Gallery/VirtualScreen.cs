using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Plunko.Dev.Gallery;

/// <summary>An X server of this process's own, on a Linux machine that names no display. Elsewhere it is nothing.</summary>
public sealed class VirtualScreen : IDisposable
{
    private const string DisplayVariable = "DISPLAY";

    private readonly Process? server;

    public VirtualScreen()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DisplayVariable)))
            return;

        server = Start();
        Display = ":" + server.StandardOutput.ReadLine();

        // The runtime keeps a copy of the environment to itself; native libraries read the real one.
        _ = SetNativeVariable(DisplayVariable, Display, overwrite: 1);
    }

    public string? Display { get; } = Environment.GetEnvironmentVariable(DisplayVariable);

    public void Dispose()
    {
        server?.Kill();
        server?.Dispose();
    }

    private static Process Start()
    {
        // It picks a free display and prints its number when ready. Should this process die, it ends with its last client.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x1100x24", "-nolisten", "tcp", "-terminate"];
        try
        {
            return Process.Start(
                new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        }
        catch (Win32Exception failure)
        {
            throw new InvalidOperationException("Drawing needs a display: set DISPLAY, or install xvfb", failure);
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
