using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>A toast: its translated text, and the seconds it stays fully visible.</summary>
public sealed class TipsVM(string content, float seconds) : ViewModel
{
    public string Content { get; } = content;

    public float showTime { get; } = seconds;

    /// <summary>The screen point that it stands on, when its usual place would hide something.</summary>
    public Vector2? Place { get; init; }
}
