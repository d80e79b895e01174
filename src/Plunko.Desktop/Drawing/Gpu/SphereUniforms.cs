namespace Plunko.Desktop;

/// <summary>The uniforms of Sphere.frag.</summary>
internal readonly record struct SphereUniforms(Matrix4x4 ToClip, Matrix4x4 ToObject, Vector4 Lamp, Vector4 Shape);
