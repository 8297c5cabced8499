using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>The painter of one world's scenery strips.</summary>
public interface IScenery
{
    /// <summary>The strips this world has, far to near.</summary>
    IReadOnlyList<SceneryLayerKind> Layers { get; }

    PixelBuffer Paint(SceneryLayerKind layer);

    /// <summary>The flat colour at the strip's outer edge (its foot, or a ceiling's top), which fills the view beyond it.</summary>
    ColorF Ground(SceneryLayerKind layer);
}
