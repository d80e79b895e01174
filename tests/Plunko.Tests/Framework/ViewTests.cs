/*
 * Checks how views are opened, hidden, cached and destroyed, using one recording view for the ids
 * under test. The constructor registers `Probe`, which writes its life-cycle steps and the
 * messages it hears into the shared `Trace`. Tests open and close through the helpers near the
 * end, let time pass with `game.Run`, and compare `Trace` or the names in the popup layer.
 * `AssertTrace` empties the list as it checks, so its calls have to follow the order of events.
 */
using Plunko.Game.Framework;

namespace Plunko.Tests;

public sealed class ViewTests : IDisposable
{
    /// <summary>
    /// Static because the view system makes the probes, and they hold no reference to the test
    /// object.
    /// </summary>
    private static readonly List<string> Trace = [];
    private static bool ClosesAsItOpens;

    private readonly TestGame game = TestGame.Blank();

    public ViewTests()
    {
        foreach (var vid in Enum.GetValues<ViewId>().Skip(1))
            ViewComp.Register<Probe>(vid);
    }

    private static IEnumerable<string> DrawnPopups => UIRoot.Instance.popupLayer.Children.Select(view => view.Name);

    public void Dispose() => game.Dispose();

    [GameFact]
    public void ASingleInstanceViewOpensOnceEvenWhileItLoads()
    {
        // Both calls start before either is awaited, so they must share one instance: equal ids,
        // and a single init and open in the trace. A third call on the open view returns the same
        // id.
        int[] settings = game.Await(() =>
            Task.WhenAll(Controller.UI.Open(ViewId.SettingView), Controller.UI.Open(ViewId.SettingView)));
        Assert.Equal([settings[0], settings[0]], [settings[1], Open(ViewId.SettingView)]);
        AssertTrace("SettingView init", "SettingView open");

        // This view allows several instances; closing by view id removes both and leaves the
        // settings.
        Assert.NotEqual(Open(ViewId.VipRewardView), Open(ViewId.VipRewardView));
        Close(ViewId.VipRewardView);
        Assert.Equal(["SettingView"], DrawnPopups);
        Assert.Equal(UIController.NotOpened, Open(ViewId.Undefined));
    }

    [GameFact]
    public void ACachedViewScalesOutAndAnUncachedOneGoesAtOnce()
    {
        Open(ViewId.MainPanel, ViewId.SettingView);
        Trace.Clear();

        Close(ViewId.SettingView);
        Close(ViewId.MainPanel);
        // `SettingView` finishes scaling out between 0.15 and 0.25 seconds after its close. It
        // gets no `uninit`, because the cached instance is kept, while `MainPanel` has had both
        // steps by the first check.
        game.Run(0.15);
        AssertTrace("MainPanel close", "MainPanel uninit");
        game.Run(0.1);
        AssertTrace("SettingView close");
        Assert.Empty(DrawnPopups);
    }

    [GameFact]
    public void ReopeningDuringTheCloseFinishesItFirst()
    {
        var view = game.Open<Probe>(ViewId.SettingView);
        Close(ViewId.SettingView);
        game.Run(0.1);
        Assert.True(view.Root.IgnoresPointer);

        // Comes 0.1 seconds into the scaling-out. The pending close must be completed before the
        // second open, without another init, and scale and pointer input must be restored.
        Open(ViewId.SettingView);
        game.Run(1);

        AssertTrace("SettingView init", "SettingView open", "SettingView close", "SettingView open");
        Assert.Equal((true, true, 1, false), (view.IsOpen, view.IsRunning, view.Root.Scale, view.Root.IgnoresPointer));
    }

    [GameFact]
    public void AHidingPopupPutsTheOthersBackAsTheyWere()
    {
        Open(ViewId.TipsView);
        Close(ViewId.TipsView);
        // `ChestView` hides the popups opened before it, but not `TipsDialog`, which comes after.
        // `BattlePanel` is not in the popup layer, so `DrawnPopups` leaves it out.
        Open(ViewId.BattlePanel, ViewId.ChestInfoView, ViewId.TipsView, ViewId.ChestView, ViewId.TipsDialog);
        Assert.Equal(["ChestView", "TipsDialog"], DrawnPopups);
        Trace.Clear();

        Close(ViewId.TipsView); // hidden, so not present
        Close(ViewId.ChestView);
        // The hidden views are attached again in their old order, beneath the dialog, and before
        // the closing view's own `close`.
        AssertTrace("ChestInfoView attach", "TipsView attach", "ChestView close", "ChestView uninit");
        Assert.Equal(["ChestInfoView", "TipsView", "TipsDialog"], DrawnPopups);

        Close(ViewId.TipsView);
        Assert.Equal([ViewId.BattlePanel, ViewId.ChestInfoView, ViewId.TipsDialog], Controller.UI.Present);
    }

    [GameFact]
    public void APopupThatStaysInFrontIsNeitherHiddenNorCovered()
    {
        Open(ViewId.TipsView);
        game.Await(() => Controller.UI.Open(ViewId.TipsDialog, new ViewModel { StaysInFront = true }));
        Open(ViewId.GuideView);
        Assert.Equal(["GuideView", "TipsDialog"], DrawnPopups);

        // Hiding nests: `ChestView` hides `GuideView`, which had already hidden `TipsView`.
        // Closing `ChestView` gives back `GuideView`; `TipsView` waits until that closes as well.
        Open(ViewId.ChestView);
        Assert.Equal(["ChestView", "TipsDialog"], DrawnPopups);
        Close(ViewId.TipsDialog);
        Close(ViewId.ChestView);
        Assert.Equal(["GuideView"], DrawnPopups);
        Close(ViewId.GuideView);
        Assert.Equal([ViewId.TipsView], Controller.UI.Present);
    }

    [GameFact]
    public void ASceneChangeDestroysPresentHiddenAndCachedViews()
    {
        Open(ViewId.BattlePanel, ViewId.TipsView, ViewId.CueView, ViewId.LoadingView, ViewId.PauseView);
        // `PauseView` is still closing when the trace is cleared, so its `close` and `uninit` both
        // fall into the scene change.
        Close(ViewId.PauseView);
        Trace.Clear();

        game.Await(() => SceneLoader.Instance.LoadScene(SceneLoader.KMainScene, ViewId.MainPanel));

        Assert.Equal(["LoadingView", "MainPanel"], UIRoot.Instance.Node.GetAllInChildren<Probe>().Select(view => view.Node.Name));
        Assert.All((string[])["BattlePanel", "TipsView", "CueView", "PauseView"], name =>
            Assert.Equal([$"{name} close", $"{name} uninit"], Trace.Where(step => step.Contains(name))));
    }

    [GameFact]
    public void AViewListensOnlyWhileItIsOpen()
    {
        var model = new ProbeModel();
        for (int round = 0; round < 2; round++)
        {
            game.Open<Probe>(ViewId.TipsView, model);
            Trace.Clear();
            Announce(round);
            AssertTrace($"value 0 to {round}", $"bus {round}", "hub");

            Close(ViewId.TipsView);
            Announce(round);
            AssertTrace("TipsView close");
        }

        void Announce(int value)
        {
            // Set twice because a repeated value must not be reported again. The very first
            // assignment is reported even though it equals the default, hence `value 0 to 0` in
            // round 0.
            model.Count.Value = value;
            model.Count.Value = value;
            EventBus.Send(BusEventName.BattleRevival, value);
            LocalMsg.Instance.notify(MsgId.ui_roundEnd);
        }
    }

    [GameFact]
    public void AViewThatClosesItselfAsItOpensHearsNothing()
    {
        var model = new ProbeModel();
        ClosesAsItOpens = true;
        game.Await(() => Controller.UI.Open(ViewId.TipsView, model));
        Assert.DoesNotContain(ViewId.TipsView, Controller.UI.Present);
        Trace.Clear();

        model.Count.Value = 1;
        EventBus.Send(BusEventName.BattleRevival, 1);
        LocalMsg.Instance.notify(MsgId.ui_roundEnd);

        Assert.Empty(Trace);
    }

    [GameFact]
    public void AnAdvertisementAnswersTheViewThatAskedForIt()
    {
        var view = game.Open<Probe>(ViewId.RevivalView);

        game.Do(() => AdPlayer.ShowRewardAd("RevivalViewRewardAd", view));
        game.Step(3);

        Assert.Contains("rewarded RevivalViewRewardAd", Trace);
    }

    private static void AssertTrace(params string[] expected)
    {
        Assert.Equal(expected, Trace);
        Trace.Clear();
    }

    /// <summary>
    /// Opens the views one after another; `ToList` makes the lazy query run, and the id of the last
    /// one is returned.
    /// </summary>
    private int Open(params ViewId[] vids) => vids.Select(vid => game.Await(() => Controller.UI.Open(vid))).ToList()[^1];

    private void Close(ViewId vid) => game.Do(() => Controller.UI.Close(vid));

    private sealed class ProbeModel : ViewModel
    {
        public BindableProperty<int> Count { get; } = new();
    }

    private sealed class Probe : ViewComp
    {
        public override void RecieveMsg(MsgId msgId, object[] objs) => Trace.Add("hub");

        public override void OnAdRewarded(string adPlaceId) => Trace.Add($"rewarded {adPlaceId}");

        protected override RectNode Layout() => new();

        protected override void OnInit() => Note("init");

        protected override void OnOpen()
        {
            Note("open");
            RegisterMsg(MsgId.ui_roundEnd);
            Event.Register<int>(BusEventName.BattleRevival, value => Trace.Add($"bus {value}"));
            if (ViewModel is ProbeModel model)
                Binder.Add(model.Count, (from, to) => Trace.Add($"value {from} to {to}"));
            // Comes after the three registrations, so that closing has to undo listeners already
            // in place.
            if (ClosesAsItOpens)
                Close();
        }

        protected override void OnAttach() => Note("attach");

        protected override void OnClose() => Note("close");

        protected override void OnUnInit() => Note("uninit");

        private void Note(string step) => Trace.Add($"{Node.Name} {step}");
    }
}
