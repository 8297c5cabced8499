using Aerowyn.Game.Data;

namespace Aerowyn.Game.Tests.Data;

/// <summary>Tests that install a fake save through the static link run one at a time.</summary>
[CollectionDefinition(nameof(DragonProgressLink), DisableParallelization = true)]
public sealed class DragonProgressCollection
{
}
