/*
 * Pairs a score with the UTC time it was made.
 */
namespace Aerowyn.Platform.GameServices;

public sealed record ScoreEntry(long Score, DateTime MadeAtUtc);
