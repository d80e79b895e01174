using Plunko.Game.Battle;

namespace Plunko.Game.Framework;

/// <summary>Switches scenes, telling the event bus and the analytics.</summary>
public sealed class SceneLoader
{
    /// <summary>The empty scene behind the menus.</summary>
    public const string KMainScene = "GameInit";

    /// <summary>The scene of the table, by the name that the level rows store.</summary>
    public const string KBattleScene = "RoomBall";

    public static SceneLoader Instance { get; } = new();

    /// <summary>The scene last asked for: the one shown, or the one on its way.</summary>
    public string Scene { get; private set; } = "";

    /// <summary>Loads the scene and then opens the view, if one is named. A view that fails to open still yields true.</summary>
    public async Task<bool> LoadScene(string sceneName, ViewId viewId = ViewId.Undefined, ViewModel? viewModel = null)
    {
        if (!await LoadSceneAsync(sceneName))
            return false;

        if (viewId != ViewId.Undefined)
            await Controller.UI.Open(viewId, viewModel);

        // Whoever leaves the level editor lands on the settings screen that led there.
        if (viewId == ViewId.MainPanel && GameDefine.enterMobileEditor)
        {
            GameDefine.enterMobileEditor = false;
            await Controller.UI.Open(ViewId.SettingView);
        }

        return true;
    }

    public async Task<bool> LoadSceneAsync(string sceneName)
    {
        GameController.LogEvent(AnalyticsEvent.Vexil_StartLoadScene, ("SceneName", sceneName));
        Scene = sceneName;
        EventBus.Send(BusEventName.LoadSceneStart);
        try
        {
            if (!await Scenes.LoadAsync(sceneName, Report))
                return Fail($"there is no scene \"{sceneName}\"");
        }
        catch (Exception failure)
        {
            return Fail(failure.ToString());
        }

        EventBus.Send(BusEventName.LoadSceneSuccess);
        GameController.LogEvent(AnalyticsEvent.Vexil_LoadSceneSucc, ("SceneName", sceneName));
        return true;
    }

    private static void Report(float value) => EventBus.Send(BusEventName.LoadSceneProgress, value);

    private static bool Fail(string error)
    {
        Log.Error($"SceneController, error={error}");
        EventBus.Send(BusEventName.LoadSceneFailed);
        return false;
    }
}
