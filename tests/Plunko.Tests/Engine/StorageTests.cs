/*
 * Checks that JsonStore keeps what it is given and copes with whatever lies at its path, that
 * SafePath confines paths to a folder, and that Prefs outlive a game. Each test that writes works
 * in a TemporaryFolder of its own, and most open a second store on the same path to see what
 * really reached the disk.
 */
using System.Diagnostics;

namespace Plunko.Tests;

public class StorageTests
{
    [Fact]
    public void AChangeReachesTheDiskWithoutAFlush()
    {
        using var folder = new TemporaryFolder();
        string path = Path.Combine(folder.Path, "store.json");
        using var store = new JsonStore(path);
        store.Set("gold", 12.5f);

        // The store is still open here, so the file can only come from its own saving in the
        // background, not from Dispose.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(path), TimeSpan.FromSeconds(30)));
        using var reopened = new JsonStore(path);
        Assert.Equal((12.5f, "other type"), (reopened.Get("gold", 0f), reopened.Get("gold", "other type")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"gold\": 12, \"st")]
    [InlineData("[1, 2]")]
    public void ADamagedFileIsKeptAndTheStoreStartsEmpty(string damaged)
    {
        using var folder = new TemporaryFolder();
        string path = Path.Combine(folder.Path, "store.json");
        File.WriteAllText(path, damaged);

        using (var store = new JsonStore(path))
        {
            // The cut-off text does contain gold, but nothing is salvaged from a file that does
            // not parse as a whole.
            Assert.False(store.Has("gold"));
            store.Set("gold", 1);
        }

        // The store has written a new file at its path by now, so the one other file must be the
        // damaged one, kept with its text unchanged.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path), file => file != path)));
    }

    [Fact]
    public void ASaveNeverWritesThroughALinkAtItsDraft()
    {
        using var folder = new TemporaryFolder();
        using var outside = new TemporaryFolder();
        string path = Path.Combine(folder.Path, "player.json");
        string victim = Path.Combine(outside.Path, "victim");
        File.WriteAllText(victim, "theirs");
        // The draft's name is already taken by a link. Writing to it would change the victim, and
        // renaming it would turn the store itself into a link; the checks below rule out both.
        File.CreateSymbolicLink(path + ".new", victim);

        using (var store = new JsonStore(path))
            store.Set("gold", 7);

        Assert.Equal("theirs", File.ReadAllText(victim));
        Assert.Null(new FileInfo(path).LinkTarget);
        using var reopened = new JsonStore(path);
        Assert.Equal(7, reopened.Get("gold", 0));
    }

    [Fact]
    public async Task APipeOrAHugeFileInPlaceOfAStoreIsSetAsideWithoutWaiting()
    {
        using var folder = new TemporaryFolder();
        string pipe = Path.Combine(folder.Path, "pipe.json");
        string huge = Path.Combine(folder.Path, "huge.json");
        using (var mkfifo = Process.Start("mkfifo", pipe))
            await mkfifo.WaitForExitAsync();
        using (var file = File.Create(huge))
            file.SetLength(1L << 31); // sparse: it takes no room, yet reads as 2 GiB of zeros

        // Opening a pipe that nobody writes to can block for ever, so the stores are opened on
        // another thread and the wait has a limit. Both are opened before either is asked.
        var opened = Task.Run(() =>
        {
            using var fromPipe = new JsonStore(pipe);
            using var fromHuge = new JsonStore(huge);
            return fromPipe.Has("gold") || fromHuge.Has("gold");
        });

        // A store that waits on its file fails here, rather than holding the test run for ever.
        Assert.False(await opened.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.True(File.Exists(pipe + ".damaged-1") && File.Exists(huge + ".damaged-1"));
    }

    /// <summary>
    /// "../patch-other/x" ends up in /data/patch-other, which begins with the same characters as
    /// /data/patch, so comparing bare prefixes would let it through. An empty path is refused as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("tables/Item.json", true)]
    [InlineData("a/../b", true)]
    [InlineData("../patch-other/x", false)]
    [InlineData("..\\x", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void APathMayNotLeaveItsFolder(string path, bool allowed) => Assert.Equal(allowed, SafePath.Inside("/data/patch", path) != null);

    [Fact]
    public void PreferencesSurviveARestart()
    {
        using var folder = new TemporaryFolder();
        // The second run can only return 2 if the first left its count in the folder, which is
        // passed as an argument because the static local function captures nothing.
        Assert.Equal([1, 2], [Isolation.Run(CountStart, folder.Path), Isolation.Run(CountStart, folder.Path)]);

        static int CountStart(string dataFolder)
        {
            using var game = new HeadlessGame(options: new() { DataFolder = dataFolder });
            Prefs.SetInt("starts", Prefs.GetInt("starts") + 1);
            return Prefs.GetInt("starts");
        }
    }
}
