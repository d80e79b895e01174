using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The view model of the gain overlay.</summary>
public sealed class ResourceVM(ResourceType ty) : ViewModel
{
    public ResourceType Ty => ty;
}
