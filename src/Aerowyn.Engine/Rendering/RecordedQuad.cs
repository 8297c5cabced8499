using System.Numerics;
using Aerowyn.Engine.Art;
using Raylib_cs;

namespace Aerowyn.Engine.Rendering;

/// <summary>One picture as the world batch handed it to raylib: texture, source and target rectangles, turn, tint and blend.</summary>
public readonly record struct RecordedQuad(Texture Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Color Tint, BlendKind Blend);
