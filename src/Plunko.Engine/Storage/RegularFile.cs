using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Plunko.Engine;

/// <summary>
/// Reads the files of the data folder, where anything could stand in place of one: a pipe would hold the open until
/// someone writes to it, and a device or a huge file would never end. Such a file fails as an unreadable one does.
/// </summary>
public static class RegularFile
{
    /// <summary>Far above any file the game writes or ships.</summary>
    public const long DefaultMaxBytes = 16 << 20;

    private const int Enoent = 2;
    private const int Eacces = 13;

    /// <exception cref="IOException">It is missing, is no regular file, cannot be read or is larger than the limit.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes = DefaultMaxBytes)
    {
        using var file = OpenRead(path);
        using var bytes = new MemoryStream();
        var buffer = new byte[1 << 16];
        while (file.Read(buffer) is var count and > 0)
        {
            if (bytes.Length + count > maxBytes)
                throw new IOException(FormattableString.Invariant($"{path} is larger than {maxBytes} bytes"));
            bytes.Write(buffer, 0, count);
        }

        return bytes.ToArray();
    }

    /// <summary>The text of a UTF-8 file, with a byte-order mark or without.</summary>
    public static string ReadAllText(string path, long maxBytes = DefaultMaxBytes) => TextOf(ReadAllBytes(path, maxBytes));

    /// <summary>Bytes read as <see cref="ReadAllText"/> reads a file's.</summary>
    public static string TextOf(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private static FileStream OpenRead(string path)
    {
        // Windows keeps pipes out of the file system's names, so a plain open cannot wait on one.
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        // Without waiting for a writer, a pipe opens at once and shows itself as one that cannot seek.
        int flags = OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000; // non-blocking, closed on exec
        int descriptor = Open(path, flags);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw error switch
            {
                Enoent => new FileNotFoundException($"{path} does not exist", path),
                Eacces => new UnauthorizedAccessException($"{path} may not be read"),
                _ => new IOException(FormattableString.Invariant($"{path} cannot be opened, error {error}")),
            };
        }

        var file = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read);
        if (file.CanSeek)
            return file;

        file.Dispose();
        throw new IOException($"{path} is no regular file");
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
