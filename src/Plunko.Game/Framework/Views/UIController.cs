namespace Plunko.Game.Framework;

/// <summary>Opens and closes views as their rows of <see cref="ViewConfigs"/> say.</summary>
public sealed class UIController
{
    /// <summary>What <see cref="Open"/> yields in place of an instance id when it fails.</summary>
    public const int NotOpened = -1;

    private readonly List<View> _viewStack = [];
    private readonly List<View> _viewCaches = [];
    private readonly Dictionary<ViewId, Task<int>> _firstOpenings = [];
    private int _uuid = 1;

    public UIController() => EventBus.Subscribe(BusEventName.LoadSceneStart, OnLoadSceneStart);

    /// <summary>The views on the screen, bottom first. Hidden and closing ones are not among them.</summary>
    public IEnumerable<ViewId> Present => _viewStack.Select(view => view.Vid);

    public bool IsPresent(ViewId vid) => Present.Contains(vid);

    /// <summary>The topmost present view of a class.</summary>
    public T? Find<T>() where T : ViewComp => _viewStack.Select(view => view.Comp).OfType<T>().LastOrDefault();

    /// <summary>
    /// Yields the instance id once the view is present: at once from the cache, a frame later otherwise.
    /// A single-instance view that is present or loading is left as it is, and the model is ignored.
    /// </summary>
    public Task<int> Open(ViewId vid, ViewModel? viewModel = null)
    {
        var config = ViewConfigs.GetConfig(vid);
        if (config.Path == null)
        {
            Log.Warning($"UIController Open, vid={vid} has no configs");
            return Task.FromResult(NotOpened);
        }

        if (config.DualInstance)
            return OpenInstance(vid, config, viewModel);
        if (_viewStack.Find(view => view.Vid == vid) is { } present)
            return Task.FromResult(present.Uuid);
        if (_firstOpenings.TryGetValue(vid, out var loading) && !loading.IsCompleted && !IsCached(vid))
            return loading;
        return _firstOpenings[vid] = OpenInstance(vid, config, viewModel);
    }

    /// <summary>As <see cref="Open"/>, but a view that is present makes way for the new model.</summary>
    public Task<int> Reopen(ViewId vid, ViewModel viewModel)
    {
        if (IsPresent(vid))
            Close(vid);
        return Open(vid, viewModel);
    }

    /// <summary>Closes one instance, or with a <paramref name="uuid"/> of 0 every present instance of the view.</summary>
    public void Close(ViewId vid, int uuid = 0)
    {
        if (ViewConfigs.GetConfig(vid).Path == null)
        {
            Log.Warning($"UIController Close, vid={vid} has no configs");
            return;
        }

        var closing = _viewStack.FindAll(view => view.Vid == vid && (uuid <= 0 || view.Uuid == uuid));
        if (closing.Count == 0)
            Log.Warning($"UIController Close, vid={vid}, uuid={uuid} is not present");
        closing.ForEach(CloseInstance);
        Reorder();
    }

    private bool IsCached(ViewId vid) => _viewCaches.Exists(view => view.Vid == vid);

    private async Task<int> OpenInstance(ViewId vid, ViewConfig config, ViewModel? viewModel)
    {
        var view = _viewCaches.FindLast(cached => cached.Vid == vid);
        if (view != null)
        {
            _viewCaches.Remove(view);
            view.FinishAnimations();
        }
        else
        {
            string scene = SceneLoader.Instance.Scene;
            if (!await (view = new View(vid, _uuid++, config)).Init())
                return NotOpened;

            // Another scene began to load meanwhile, and this view was meant for the one it replaces. The same scene
            // loaded again, as by a second press of a button, is still the one that the view was meant for.
            if (scene != SceneLoader.Instance.Scene && !config.DontDestroyOnLoad)
            {
                view.UnInit();
                return NotOpened;
            }
        }

        if (config.HidesOtherPopups)
            HidePopups(view);
        _viewStack.Add(view);
        view.Open(viewModel ?? new ViewModel());
        if (_viewStack.Exists(IsInFront))
        {
            var inFront = _viewStack.FindAll(IsInFront);
            _viewStack.RemoveAll(inFront.Contains);
            _viewStack.AddRange(inFront);
            Reorder();
        }

        return view.Uuid;
    }

    private void CloseInstance(View view)
    {
        int index = _viewStack.IndexOf(view);
        if (index < 0)
            return; // Another view closed it while closing itself.

        _viewStack.RemoveAt(index);
        RestorePopups(view, index);
        view.Close();
        if (view.Config.UsingCache)
            _viewCaches.Add(view);
        else
            view.UnInit();
    }

    private void HidePopups(View hider)
    {
        var popups = _viewStack.FindAll(view => view.Config.ViewType == ViewType.Popup && !IsInFront(view));
        _viewStack.RemoveAll(popups.Contains);
        hider.HiddenPopups.AddRange(popups);
        popups.ForEach(popup => popup.Detach());
    }

    private void RestorePopups(View hider, int index)
    {
        var popups = TakeAll(hider.HiddenPopups);
        _viewStack.InsertRange(index, popups);
        popups.ForEach(popup => popup.Attach());
    }

    /// <summary>Counted within each layer, which leaves a view that is still scaling out above the others.</summary>
    private void Reorder()
    {
        foreach (var layer in _viewStack.GroupBy(view => view.Config.ViewType))
        {
            foreach (var (order, view) in layer.Index())
                view.SetOrder(order);
        }
    }

    // A view that is still loading is not touched here, but it will not open over another scene once it has loaded.
    private void OnLoadSceneStart()
    {
        var hidden = _viewStack.SelectMany(TakeHidden).ToList();
        foreach (var view in Enumerable.Reverse(_viewStack).ToList())
        {
            if (!view.Config.DontDestroyOnLoad && _viewStack.Remove(view))
                CloseForGood(view);
        }

        hidden.ForEach(CloseForGood);
        TakeAll(_viewCaches).ForEach(view => view.UnInit());
    }

    private static bool IsInFront(View view) => view.Model is { StaysInFront: true } && view.Config.ViewType == ViewType.Popup;

    /// <summary>The popups that a view hides, and those that they hide.</summary>
    private static List<View> TakeHidden(View hider) =>
        [.. TakeAll(hider.HiddenPopups).SelectMany(popup => TakeHidden(popup).Prepend(popup))];

    private static List<View> TakeAll(List<View> views)
    {
        List<View> taken = [.. views];
        views.Clear();
        return taken;
    }

    private static void CloseForGood(View view)
    {
        view.Close();
        view.UnInit();
    }
}
