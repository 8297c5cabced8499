namespace Aerowyn.Platform.Tests.Support;

/// <summary>A list element of the sample record.</summary>
public sealed class SampleEntry
{
    public int id;
    public int shards;
    public bool favourite;
}
