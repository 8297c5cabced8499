namespace Aerowyn.Game.Data.Loading;

/// <summary>The data files cannot be used; the message lists every fault found, file and place first.</summary>
public sealed class ContentException : Exception
{
    public ContentException(IReadOnlyList<ContentError> errors)
        : base(Describe(errors)) => Errors = errors;

    public IReadOnlyList<ContentError> Errors { get; }

    static string Describe(IReadOnlyList<ContentError> errors)
    {
        const int shown = 12;
        var lines = errors.Take(shown).Select(e => "  " + e);
        string more = errors.Count > shown ? $"\n  … and {errors.Count - shown} more" : "";
        return $"The game content has {errors.Count} fault(s):\n{string.Join('\n', lines)}{more}";
    }
}
