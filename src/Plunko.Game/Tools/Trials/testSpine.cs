using Plunko.Game.Look;

namespace Plunko.Game.Tools;

/// <summary>Tries out the guide's clip mask: T makes it cut what lies below it.</summary>
public sealed class testSpine(MaskPlus plus) : Component
{
    protected override void Update()
    {
        if (Keyboard.WasTyped('T'))
            plus.Build();
    }
}
