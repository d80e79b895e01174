namespace Plunko.Game.Framework;

/// <summary>One instance of a view: its place on the canvas, its animations and the steps of its life.</summary>
internal sealed class View(ViewId vid, int uuid, ViewConfig config)
{
    private const float ClosedScale = 0.1f;
    private const float AnimationSeconds = 0.2f;

    private Tween? _openTween;
    private Tween? _closeTween;

    public ViewId Vid => vid;

    public int Uuid => uuid;

    public ViewConfig Config => config;

    public ViewComp Comp { get; private set; } = null!;

    /// <summary>What it was last opened with.</summary>
    public ViewModel? Model { get; private set; }

    /// <summary>The popups that this one hides until it closes, bottom first.</summary>
    public List<View> HiddenPopups { get; } = [];

    private bool IsAnimated => config.AnimType == ViewAnimType.Scale;

    private RectNode Layer => config.ViewType == ViewType.Panel ? UIRoot.Instance.panelLayer : UIRoot.Instance.popupLayer;

    public async Task<bool> Init()
    {
        // It waits in the cache, so that nothing is drawn or updated before it has a model.
        if (Assets.Instantiate(config.Path!, UIRoot.Instance.uiCache) is not { } instance)
        {
            Log.Warning("View Init failed, path=" + config.Path);
            return false;
        }

        instance.Name = config.Path!;
        instance.Active = true;
        Comp = instance.Require<ViewComp>();
        Comp.__Init__(vid, uuid);
        if (IsAnimated)
            Comp.Root.Scale = ClosedScale;
        await Frames.Next();
        return true;
    }

    public void Open(ViewModel viewModel)
    {
        Model = viewModel;
        Comp.Node.SetParent(Layer);
        if (IsAnimated)
            _openTween = Comp.Root.ScaleTo(1, AnimationSeconds).SetEase(Ease.OutSine);
        Comp.__Open__(viewModel);
        Report(AnalyticsEvent.Vexil_OpenView);
    }

    public void Attach()
    {
        Comp.Node.SetParent(Layer);
        Comp.__Attach__();
    }

    public void Detach()
    {
        Comp.Node.SetParent(UIRoot.Instance.uiCache);
        Comp.__Detach__();
    }

    public void Close()
    {
        if (!IsAnimated)
        {
            RunCloseSteps();
            return;
        }

        _openTween?.Complete();

        // A double click must not press a button again, and collect its reward again, while the view scales out.
        Comp.Root.IgnoresPointer = true;

        // Owned by the layer, so that a view which kills its own tweens cannot cancel its closing.
        _closeTween = Tween.To(Layer, () => Comp.Root.Scale, scale => Comp.Root.Scale = scale, ClosedScale, AnimationSeconds)
            .SetEase(Ease.InSine)
            .OnComplete(RunCloseSteps);
    }

    /// <summary>Ends the animations at once; a running close thereby runs its steps.</summary>
    public void FinishAnimations()
    {
        _openTween?.Complete();
        _closeTween?.Complete();
    }

    public void UnInit()
    {
        FinishAnimations();
        Comp.__UnInit__();
        Comp.Node.Destroy();
    }

    public void SetOrder(int order) => Comp.Node.SiblingIndex = order;

    private void RunCloseSteps()
    {
        Comp.Root.IgnoresPointer = false;
        Comp.Node.SetParent(UIRoot.Instance.uiCache);
        Comp.__Close__();
        Report(AnalyticsEvent.Vexil_CloseView);
    }

    private void Report(string eventName) => GameController.LogEvent(eventName, ("ViewName", config.Path));
}
