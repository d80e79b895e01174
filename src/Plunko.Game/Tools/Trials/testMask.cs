using Plunko.Game.Look;

namespace Plunko.Game.Tools;

/// <summary>Tries out the guide's darkening mask: T shows it with a hole over a part, R hides it.</summary>
public sealed class testMask(MutiRect mutiRect, RectNode testCue) : Component
{
    public void AddCircle(RectNode rect) => mutiRect.addCircle(rect);

    protected override void Start() => mutiRect.Hidden();

    protected override void Update()
    {
        if (Keyboard.WasTyped('T'))
            AddCircle(testCue);
        if (Keyboard.WasTyped('R'))
            mutiRect.Hidden();
    }
}
