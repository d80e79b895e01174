using System.Runtime.InteropServices;

namespace Plunko.Desktop;

/// <summary>A vertex as Corner.vert takes it.</summary>
/// <param name="Position">In clip space.</param>
/// <param name="Color">Premultiplied; with an alpha of 0 it adds light.</param>
/// <param name="Style">Greyness and shine, from 0 to 1.</param>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Corner(Vector4 Position, Vector4 Color, Vector2 Uv = default, Vector2 Style = default);
