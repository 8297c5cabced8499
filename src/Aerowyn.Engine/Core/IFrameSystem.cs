namespace Aerowyn.Engine.Core;

/// <summary>An engine service that runs at a fixed place in every frame.</summary>
public interface IFrameSystem
{
    void Tick(Runtime runtime);
}
