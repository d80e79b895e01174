namespace Plunko.Game.Tools;

/// <summary>Asks an inspector to show a setting as a vector.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ShowVectorAttribute : Attribute;
