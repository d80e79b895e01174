namespace Plunko.Game.Hud;

/// <summary>The screens and prefabs of a battle's interface.</summary>
public static class HudAssets
{
    public static void Register()
    {
        Assets.RegisterFamily(CuePicture.Find);
    }
}
