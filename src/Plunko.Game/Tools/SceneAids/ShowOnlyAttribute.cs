namespace Plunko.Game.Tools;

/// <summary>Asks an inspector to show a setting without letting it be changed.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ShowOnlyAttribute : Attribute;
