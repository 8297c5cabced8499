using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Settings;

/// <summary>A label that always shows the translation of one term, upper-cased when asked.</summary>
public readonly record struct TermText(Label Label, string Term, bool Upper = false);
