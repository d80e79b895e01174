namespace Plunko.Game.Framework;

/// <summary>A screen: its layout and its behaviour. It is updated only while it is present.</summary>
/// <remarks>Bindings, bus handlers, hub registrations and advertisement callbacks all end when the view closes.</remarks>
public abstract class ViewComp : MsgBaseMono, IAdListener
{
    /// <summary>The name of the node that scales in and out. A layout that has none is scaled as a whole.</summary>
    public const string RootName = "Root";

    private ViewId _vid;
    private int _uuid;

    /// <summary>Null while the view is closed.</summary>
    public ViewModel? ViewModel { get; private set; }

    /// <summary>Ask after every await: the player may have left meanwhile.</summary>
    public bool IsOpen => ViewModel != null;

    public RectNode Root { get; private set; } = null!;

    protected EventBinder Event { get; } = new();

    protected PropertyBinder Binder { get; } = new();

    public void Close() => Controller.UI.Close(_vid, _uuid);

    public virtual void OnAdRewarded(string adPlaceId) { }

    public virtual void OnAdClosed(string adPlaceId) { }

    public virtual void OnAdShowed(string adPlaceId) { }

    public virtual void OnAdClicked(string adPlaceId) { }

    /// <summary>Makes a view's address build a <typeparamref name="T"/>.</summary>
    public static void Register<T>(ViewId vid) where T : ViewComp, new() =>
        Assets.Register(ViewConfigs.GetConfig(vid).Path!, () => new T().Build());

    internal void __Init__(ViewId vid, int uuid)
    {
        (_vid, _uuid) = (vid, uuid);
        OnInit();
    }

    internal void __Open__(ViewModel viewModel)
    {
        ViewModel = viewModel;
        OnOpen();
        Binder.Bind();
        Event.Bind();
        if (IsOpen)
            viewModel.__Open__();
        else
            StopListening(); // It closed itself in OnOpen, perhaps before it registered.
    }

    internal void __Attach__()
    {
        OnAttach();
        ViewModel?.__Attach__();
    }

    internal void __Detach__()
    {
        OnDetach();
        ViewModel?.__Detach__();
    }

    internal void __Close__()
    {
        AdPlayer.RemoveListener(this);
        ClearAllMsgs();
        Log.Guard(OnClose);
        StopListening();
        ViewModel?.__Close__();
        ViewModel = null;
    }

    internal void __UnInit__() => Log.Guard(OnUnInit);

    /// <summary>Builds what the view shows, once for each instance. The tree is put in a node that covers the screen.</summary>
    protected abstract RectNode Layout();

    /// <summary>Once for each instance, after <see cref="Layout"/>.</summary>
    protected virtual void OnInit() { }

    /// <summary>At every opening, of a cached view too: register handlers and reset what is shown here.</summary>
    protected virtual void OnOpen() { }

    /// <summary>The popup that hid this one has closed.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Another popup hides this one.</summary>
    protected virtual void OnDetach() { }

    protected virtual void OnClose() { }

    protected virtual void OnUnInit() { }

    /// <summary>Logs the click and shows the advertisement, with this view as its listener.</summary>
    protected void RequestRewardAd(string adPlaceId)
    {
        GameController.LogAdEvent(AnalyticsEvent.Vexil_ClickRewardAd, adPlaceId);
        AdPlayer.ShowRewardAd(adPlaceId, this);
    }

    /// <inheritdoc cref="RequestRewardAd"/>
    protected void RequestInterstitialAd(string adPlaceId)
    {
        GameController.LogAdEvent(AnalyticsEvent.Vexil_ClickInterAd, adPlaceId);
        AdPlayer.ShowInterstitialAd(adPlaceId, this);
    }

    /// <summary>Logs the closing of this view's own advertisements; a listener hears every other view's too.</summary>
    protected static void LogAdClosed(string adPlaceId, string? rewarded = null, string? interstitial = null)
    {
        if (adPlaceId == rewarded)
            GameController.LogAdEvent(AnalyticsEvent.Vexil_RewardAdClosed, adPlaceId);
        else if (adPlaceId == interstitial)
            GameController.LogAdEvent(AnalyticsEvent.Vexil_InterAdClosed, adPlaceId);
    }

    private void StopListening()
    {
        Binder.Unbind();
        Event.UnBind();
    }

    private RectNode Build()
    {
        var instance = UIRoot.Covering(GetType().Name, parent: null);
        instance.Active = false;
        instance.Add(this);
        var layout = instance.AddChild(Layout());
        if ((layout.Name == RootName ? layout : layout.Find(RootName)) is RectNode root)
            Root = root;
        else
            (Root = UIRoot.Covering(RootName, instance)).AddChild(layout);
        return instance;
    }
}

/// <summary>A screen that is opened with a model of its own class.</summary>
public abstract class ViewComp<TModel> : ViewComp where TModel : ViewModel
{
    /// <summary>Only while the view is open.</summary>
    protected TModel Model =>
        ViewModel as TModel ?? throw new InvalidOperationException($"{GetType().Name} is not open with a {typeof(TModel).Name}");
}
