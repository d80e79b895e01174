using Plunko.Game.Menus;

namespace Plunko.Game.Framework;

/// <summary>Runs the start-up sequence, drives the network each frame, and saves on pause and quit.</summary>
public sealed class GameLauncher : Component, IAdListener
{
    private bool hasPlayer;

    public void OnAdRewarded(string adPlaceId) => PassOnAdEvent(nameof(OnAdRewarded), adPlaceId);

    public void OnAdClosed(string adPlaceId) => PassOnAdEvent(nameof(OnAdClosed), adPlaceId);

    public void OnAdShowed(string adPlaceId) => PassOnAdEvent(nameof(OnAdShowed), adPlaceId);

    public void OnAdClicked(string adPlaceId) => PassOnAdEvent(nameof(OnAdClicked), adPlaceId);

    protected override void Start() => StartUp().Forget();

    protected override void Update() => Controller.Network?.OnUpdate();

    protected override void OnPause(bool paused)
    {
        // A minimised game is not shown, so it has no cause to keep the screen awake.
        DeviceServices.Current.SetScreenNeverSleep(!paused);
        if (paused)
            Save();
    }

    protected override void OnQuit()
    {
        Save();
        DeviceServices.Current.SetScreenNeverSleep(false);
    }

    protected override void OnDestroy() => Controller.Network?.Dispose();

    /// <summary>A start that fails says so to the host, which ends; a window with nothing in it helps nobody.</summary>
    private async Task StartUp()
    {
        string? failure;
        try
        {
            failure = await Bootstrap();
        }
        catch (Exception thrown)
        {
            Log.Exception(thrown);
            failure = $"the game failed while starting ({thrown.Message})";
        }

        if (failure != null)
            GameConfig.Instance.CannotGoOn(failure);
    }

    /// <summary>Null once the game is under way, otherwise why it cannot go on.</summary>
    private async Task<string?> Bootstrap()
    {
        DeviceServices.Current.SetScreenNeverSleep(true);
        if (GameConfig.Instance.CompilesAhead)
            CodeWarmer.Start().Forget();
        // The engine has one log event for every thread, so one hook reports each failure once.
        Log.Written += HandleExceptionThreaded;
        DeviceServices.Current.AdReceiver = this;
        SaveTrouble.Watch();
        Service.Initialize();
        Controller.Initialize();
        Localization.Language = Service.Storage.Default.Load(Constants.KSelectedLang, Localization.Language);

        await Service.Asset.Initialize();
        Service.Asset.CheckUpdate().Forget();
        LoadPlayer();
        if (!await Config.Initialize())
        {
            Log.Error("Bootstrap, Config Initialize failed");
            return "its configuration tables cannot be read. Reinstall the game.";
        }

        if (DataBase.User.UsingCueId == 0)
            WelcomeNewPlayer();
        SetUpDifficulty();

        // The scene first: a view still loading when a scene begins to load is not opened.
        SceneLoader.Instance.LoadScene(SceneLoader.KMainScene).Forget();
        Controller.UI.Open(ViewId.StartupView).Forget();
        SaveTrouble.TellSetAside();
        GameUIMgr.Instance.RefreshMapPoolNum();
        NotifyTopicMgr.Instance.ResetNotify();
        return null;
    }

    private void LoadPlayer()
    {
        DataBase.Initialize();
        DataBase.Load();
        hasPlayer = true;
        DataBase.Dungeon.RenumberOldLevels();
        GameUIMgr.Instance.RenumberOldLevels();
        GameUIMgr.Instance.InitPlayerAbility();
        GameUIMgr.Instance.InitPlayerGroup();
    }

    private static void WelcomeNewPlayer()
    {
        DataBase.User.UsingCueId = Constants.FallbackCueId;
        // A player whose figures alone were set aside still has the bag, and with it the first cue and its upgrades.
        if (DataBase.Bag.AmountOf(Constants.FallbackCueId) == 0)
            DataBase.Bag.AddItem(Constants.FallbackCueId, 1);
        if (DataBase.Bag.GetCueLv(Constants.FallbackCueId) == 0)
            CueVM.UpdateCueLv(Constants.FallbackCueId, 1);
        Prefs.SetInt(PreferenceKeys.IsUseMapPoolDifficult, 1);
        NotifyTopicMgr.Instance.SubscribeNewUserTopicUTC();
        GameUIMgr.G_bIsPlayerFirstTimeRun = true;
    }

    private static void SetUpDifficulty()
    {
        GameUIMgr.Instance.InitPveGamePlayIndex();
        GameUIMgr.Instance.InitIsUseMapPoolDifficult();
        GameUIMgr.Instance.InitPveDifficult();
        GameUIMgr.Instance.RebuildDungeonCfg();
    }

    private void Save()
    {
        if (!hasPlayer)
            return;

        Service.Storage.Sync();
        DataBase.Save();
        NotifyTopicMgr.Instance.ResetNotify();
    }

    /// <summary>Called on whichever thread logged; it touches nothing but the crash reporter.</summary>
    private static void HandleExceptionThreaded(LogEntry entry)
    {
        if (entry.IsFailure)
            NativeUtils.ReportError(entry.Message, entry.StackTrace);
    }

    private static void PassOnAdEvent(string eventName, string adPlaceId)
    {
        Log.Info($"GameLauncher, {eventName}, adPlaceId={adPlaceId}");
        AdPlayer.OnAdEvent(eventName, adPlaceId);
    }
}
