namespace Aerowyn.Game.Data.Loading;

/// <summary>One fault in the data files: the file, the place inside it, and what is wrong.</summary>
public sealed record ContentError(string File, string Place, string Message)
{
    public override string ToString() => $"{File}: {Place}: {Message}";
}
