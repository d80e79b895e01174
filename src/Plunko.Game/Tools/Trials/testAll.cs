namespace Plunko.Game.Tools;

/// <summary>An empty component to start an experiment from.</summary>
public sealed class testAll : Component;
