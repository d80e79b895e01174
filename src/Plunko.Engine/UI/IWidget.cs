namespace Plunko.Engine;

/// <summary>A rectangle of the interface or something that lives on one: what layouts are made of.</summary>
public interface IWidget
{
    RectNode RectNode { get; }
}
