using System.Diagnostics;

namespace Plunko.Dev.Soak;

/// <summary>A game in a process of its own: the other end of <see cref="VictimCommand"/>.</summary>
public sealed class VictimProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly Task<string> errors;

    public VictimProcess(string dataFolder, int seed)
    {
        string[] arguments = [typeof(VictimProcess).Assembly.Location, VictimCommand.Name, dataFolder, $"{seed}"];
        process = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Yields the progress that the game has loaded.</summary>
    public List<ProgressNote> AwaitStart() => ReadUntil(VictimCommand.Started);

    /// <summary>Kills the game so long after it has slowed to real time, and yields all that changed in it.</summary>
    public List<ProgressNote> KillAfter(TimeSpan delay, out TimeSpan killedAt)
    {
        var notes = ReadUntil(VictimCommand.InRealTime);
        if (process.WaitForExit(delay))
            throw Ended();

        killedAt = ProgressNote.Now;
        Kill();
        var lastLines = process.StandardOutput.ReadToEnd().Split(Environment.NewLine);
        return [.. notes, .. lastLines.Select(ProgressNote.Parse).OfType<ProgressNote>()];
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    // SIGKILL, where there are signals: nothing of the game runs after it.
    private void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    private List<ProgressNote> ReadUntil(string mark)
    {
        List<ProgressNote> notes = [];
        while (process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult() is { } line)
        {
            if (line == mark)
                return notes;
            if (ProgressNote.Parse(line) is { } note)
                notes.Add(note);
        }

        throw Ended();
    }

    private InvalidOperationException Ended() => new($"The game ended by itself: {errors.GetAwaiter().GetResult()}");
}
