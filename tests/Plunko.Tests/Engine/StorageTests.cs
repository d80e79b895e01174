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
            Assert.False(store.Has("gold"));
            store.Set("gold", 1);
        }

        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path), file => file != path)));
    }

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
        Assert.Equal([1, 2], [Isolation.Run(CountStart, folder.Path), Isolation.Run(CountStart, folder.Path)]);

        static int CountStart(string dataFolder)
        {
            using var game = new HeadlessGame(options: new() { DataFolder = dataFolder });
            Prefs.SetInt("starts", Prefs.GetInt("starts") + 1);
            return Prefs.GetInt("starts");
        }
    }
}
