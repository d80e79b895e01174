using System.Globalization;
using System.Text;
using System.Threading.Channels;

namespace Plunko.Desktop;

/// <summary>
/// A log file that any thread can add to without waiting for the disk. When it is full it replaces its ".old" copy,
/// so the two together stay within twice the cap.
/// </summary>
public sealed class CappedLog : IDisposable
{
    public const int DefaultCapBytes = 512 * 1024;
    private const int MostLinesWaiting = 4096;

    private readonly Channel<string> _lines = Channel.CreateBounded<string>(
        new BoundedChannelOptions(MostLinesWaiting) { FullMode = BoundedChannelFullMode.DropWrite });

    private readonly string _path;
    private readonly int _capBytes;
    private readonly LogTrouble _trouble;
    private readonly Task _writer;

    public CappedLog(string path, int capBytes = DefaultCapBytes, LogTrouble? trouble = null)
    {
        _path = path;
        _capBytes = capBytes;
        _trouble = trouble ?? LogTrouble.OnStandardError;
        _writer = Task.Run(WriteLines);
    }

    public void Add(string text)
    {
        // No entry may fill the file alone; a character takes up to three bytes.
        var entry = text[..Math.Min(text.Length, _capBytes / 4)].TrimEnd().ReplaceLineEndings("\n\t");
        _lines.Writer.TryWrite(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:s}Z {entry}\n"));
    }

    /// <summary>Returns when every line so far is written. Later ones are dropped.</summary>
    public void Dispose()
    {
        _lines.Writer.TryComplete();
        _writer.Wait();
    }

    private async Task WriteLines()
    {
        await foreach (var line in _lines.Reader.ReadAllAsync())
        {
            try
            {
                Append(Encoding.UTF8.GetBytes(line));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // The line is lost. Logging that would only come back to a log.
                _trouble.Tell(_path, failure);
            }
        }
    }

    private void Append(byte[] line)
    {
        var file = new FileInfo(_path);
        file.Directory?.Create();
        if (file.Exists && file.Length + line.Length > _capBytes)
            File.Move(_path, _path + ".old", overwrite: true);
        File.AppendAllBytes(_path, line);
    }
}
