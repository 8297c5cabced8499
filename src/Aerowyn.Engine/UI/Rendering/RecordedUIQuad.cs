using System.Numerics;
using Aerowyn.Engine.UI.Layout;
using Raylib_cs;

namespace Aerowyn.Engine.UI.Rendering;

/// <summary>
/// One quad as the interface renderer handed it to raylib (corners in target pixels, their texture coordinates and
/// colours), or, when <see cref="IsClip"/>, the scissor rectangle the quads after it are cut to (none when empty).
/// </summary>
public readonly record struct RecordedUIQuad(uint Texture, Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3, Vector2 T0, Vector2 T1, Vector2 T2, Vector2 T3, Color Top, Color Bottom, bool IsClip = false, UIRect Clip = default);
