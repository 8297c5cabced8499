namespace Aerowyn.Game.Tests.Save;

/// <summary>The persistence manager is a singleton: tests that make one run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PersistenceCollection
{
    public const string Name = "Persistence";
}
