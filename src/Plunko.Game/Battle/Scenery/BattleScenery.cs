using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>Everything that a battle shows: its scene, and the prefabs that the rules ask for by address.</summary>
public static class BattleScenery
{
    public static void Register()
    {
        Scenes.Register(SceneLoader.KBattleScene, () => BattleRoom.Build(isTestTools: false));
        Assets.RegisterFamily(FlatTable.Find);
        BallModels.Register();
        CueModels.Register();
        AimMarks.Register();
        Hands.Register();
        PocketEffects.Register();
    }
}
