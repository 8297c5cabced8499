namespace Aerowyn.Game.Collection.Odds;

/// <summary>Every outcome of one draw with its exact chance, under a title and a line saying what is drawn.</summary>
public sealed record OddsTable(string Title, string Intro, IReadOnlyList<OddsRow> Rows);
