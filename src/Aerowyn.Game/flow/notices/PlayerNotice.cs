namespace Aerowyn.Game.Flow.Notices;

/// <summary>
/// Something the player must be told once (progress that cannot be saved, an old save kept aside): the
/// terms of its title and text, the value the text names (a folder, a file) and the term of the reason it gives.
/// </summary>
public sealed record PlayerNotice(string Key, string TitleTerm, string TextTerm, string Value, string? ReasonTerm = null);
