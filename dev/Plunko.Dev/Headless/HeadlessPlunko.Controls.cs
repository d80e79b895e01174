using Plunko.Game.Hud;

namespace Plunko.Dev.Headless;

public partial class HeadlessPlunko
{
    /// <summary>Drags the fine-aim gear by so many screen pixels; to the right turns the aim anticlockwise.</summary>
    public void TurnGear(float pixels, int frames = 40)
    {
        var half = new Vector2(pixels / 2, 0);
        Drag(ControlPlaces.Gear - half, ControlPlaces.Gear + half, frames);
    }
}
