namespace Aerowyn.Game.Tests.Audio;

/// <summary>The audio manager is a singleton with static hooks: its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AudioCollection
{
    public const string Name = "Audio manager";
}
