namespace Plunko.Engine;

/// <summary>Where and how one thing is drawn, gathered from its node and those above it.</summary>
/// <param name="World">From the node's space to the scene, or to the screen on a canvas.</param>
/// <param name="Tint">Multiplies every colour drawn.</param>
/// <param name="Clip">The part of the screen outside which nothing is drawn.</param>
public readonly record struct Paint(Matrix4x4 World, Color Tint, Rect Clip, bool IsGrey = false, Blend Blend = Blend.Alpha);
