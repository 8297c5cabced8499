namespace Aerowyn.Platform.Tests.Support;

/// <summary>An enum field of the sample record.</summary>
public enum SampleKind
{
    None,
    Rare,
    Mythic,
}
