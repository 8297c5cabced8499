using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>The colours of one moment of a reveal: the camera's clear colour, the backdrop's centre and edge, and the sparkle.</summary>
public readonly record struct RevealLook(ColorF Camera, ColorF Inner, ColorF Outer, ColorF Particles);
