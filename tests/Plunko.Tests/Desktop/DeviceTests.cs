/*
 * Tests what the game asks of the device it runs on: analytics events, reward ads, web addresses,
 * remote settings and log files. The event, listener and address tests go through the static
 * NativeUtils and AdPlayer and read what the game's test device has recorded. The others make the
 * desktop classes directly on temporary folders. Listener notes the callbacks it gets and takes
 * itself off when an ad closes, which two of the tests rely on.
 */
using Plunko.Desktop;
using Plunko.Dev;
using Plunko.Game.Framework;

namespace Plunko.Tests;

public class DeviceTests
{
    [GameFact]
    public void AnEventCarriesItsParametersOnce()
    {
        using var game = new RulesGame();
        NativeUtils.AddEventParams("Round", 1);
        NativeUtils.AddEventParams("Pos", new Vector2(0.5f, float.NaN));
        NativeUtils.AddEventParams("Round", true);
        NativeUtils.LogEvent("first");
        NativeUtils.LogEvent("second");

        // The second value of Round replaces the first but keeps its place before Pos. NaN is no
        // JSON number, so it is written as text. The second event is empty because logging the
        // first used the parameters up.
        Assert.Equal([new("first", """{"Round":true,"Pos":{"X":0.5,"Y":"NaN"}}"""), new("second", "{}")], game.Device.Events);
    }

    [GameTheory]
    [InlineData(2.9, "showed closed")]
    [InlineData(3.1, "showed rewarded closed")]
    public void TheCardPaysOnceAndOnlyAfterItsCountdown(double watchedSeconds, string heard)
    {
        using var game = new HeadlessGame();
        using var logs = new TemporaryFolder();
        using var device = new DesktopDeviceServices(Repository.ContentFolder, logs.Path);
        var listener = new Listener();
        device.AdReceiver = listener;

        game.Do(() => device.ShowRewardAd(AdPlacement.ResultRewardAd));
        var card = device.ActiveAd!;
        game.Time.Advance(TimeSpan.FromSeconds(watchedSeconds));
        // Watching for 2.9 seconds falls short of the countdown and 3.1 passes it. The second call
        // must not add another reward.
        card.Collect();
        card.Collect();
        card.Close();
        Assert.Null(device.ActiveAd);
        // The callbacks are held back until the game steps, so nothing has been heard although the
        // card is already gone.
        Assert.Empty(listener.Heard);

        game.Step(2);
        Assert.Equal(heard, string.Join(' ', listener.Heard));
    }

    [GameFact]
    public void AListenerThatLeavesInItsCallbackDoesNotSilenceTheOthers()
    {
        using var game = new RulesGame();
        Listener first = new(), second = new();
        // The first listener is handed in twice and must still hear each event once.
        foreach (var listener in new[] { first, first, second })
            AdPlayer.ShowRewardAd(AdPlacement.ResultRewardAd, listener);

        // Both listeners leave at OnAdClosed, so the OnAdShowed sent after it reaches neither. The
        // unknown name is passed over.
        foreach (string eventName in new[] { "OnAdRewarded", "OnAdUnheardOf", "OnAdClosed", "OnAdShowed" })
            AdPlayer.OnAdEvent(eventName, AdPlacement.ResultRewardAd);

        Assert.All([first, second], listener => Assert.Equal(["rewarded", "closed"], listener.Heard));
    }

    [GameFact]
    public void OnlyWebAddressesAreOpened()
    {
        using var game = new RulesGame();
        foreach (string url in new[] { "", "--help", "/bin/sh", "file:///etc/passwd", "javascript:x", "HTTPS://example.org/a b" })
            NativeUtils.OpenUrl(url);
        // This opens nothing here, or the list below would hold a second address.
        NativeUtils.GotoRate();

        Assert.Equal("https://example.org/a%20b", Assert.Single(game.Device.Browsed).AbsoluteUri);
    }

    /// <summary>
    /// The default is 1.5. A number replaces it, also when written as text, while a word, JSON that
    /// is cut short or an array leaves it in place.
    /// </summary>
    [Theory]
    [InlineData("""{"BatCueCDTimeAddToSvr": 2.5}""", "2.5")]
    [InlineData("""{"BatCueCDTimeAddToSvr": "2.5"}""", "2.5")]
    [InlineData("""{"BatCueCDTimeAddToSvr": "soon"}""", "1.5")]
    [InlineData("""{"BatCueCDTimeAddToSvr": 2""", "1.5")]
    [InlineData("[]", "1.5")]
    public void EveryRemoteKeyHasADefaultThatOnlyASoundValueReplaces(string overrides, string expected)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, GameConfig.RemoteConfig), overrides);
        var settings = new RemoteSettings(Repository.ContentFolder, folder.Path);

        Assert.Equal(expected, settings.Get(RemoteKey.BatCueCDTimeAddToSvr));
        // Reflection finds the public fields, so a new key without a default fails here. The
        // RewardGoldStar keys are made from a number and have to be added by hand.
        var keys = typeof(RemoteKey).GetFields().Select(key => key.Name)
            .Concat(Enumerable.Range(1, 3).Select(RemoteKey.RewardGoldStar));
        Assert.All(keys, key => Assert.NotNull(settings.Get(key)));
    }

    [Fact]
    public void ALogStaysUnderItsCapAndKeepsTheLatestLines()
    {
        using var folder = new TemporaryFolder();
        string path = Path.Combine(folder.Path, "events.log");
        using (var log = new CappedLog(path, capBytes: 1000))
        {
            Parallel.For(0, 200, _ => log.Add("from any thread"));
            // In UTF-8 this character takes three bytes, so the entry comes to 15,000 bytes,
            // fifteen times the cap.
            log.Add(new string('€', 5000));
            log.Add("last");
        }

        // Exactly two files are expected, each of them within the cap.
        Assert.Equal([true, true], Directory.GetFiles(folder.Path).Select(file => new FileInfo(file).Length <= 1000));
        Assert.EndsWith(" last\n", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void LogsThatCannotBeWrittenAreToldOnceAndTheGameGoesOn()
    {
        using var folder = new TemporaryFolder();
        string logs = Path.Combine(folder.Path, "logs");
        File.WriteAllText(logs, "a file where the folder would be");
        var told = new StringWriter();
        // Both logs share this object, so four lines that cannot be written lead to one message.
        var trouble = new LogTrouble(told);
        foreach (string name in new[] { "game.log", "analytics.log" })
        {
            using var log = new CappedLog(Path.Combine(logs, name), trouble: trouble);
            log.Add("first");
            log.Add("second");
        }

        string line = Assert.Single(told.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"logs in {logs}", line, StringComparison.Ordinal);
    }

    private sealed class Listener : IAdListener
    {
        public List<string> Heard { get; } = [];

        public void OnAdShowed(string adPlaceId) => Heard.Add("showed");

        public void OnAdClicked(string adPlaceId) => Heard.Add("clicked");

        public void OnAdRewarded(string adPlaceId) => Heard.Add("rewarded");

        public void OnAdClosed(string adPlaceId)
        {
            Heard.Add("closed");
            // Leaves while the event is still being handed out, so the second listener hears it
            // only if the player copes with a list that shrinks meanwhile.
            AdPlayer.RemoveListener(this);
        }
    }
}
