/*
 * Guards the cost of looking up engine services that are already there. The world, its camera and
 * the services are set up first, then a hundred rounds of lookups must allocate no bytes on this
 * thread and return the same objects.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Audio;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tests.Support;

namespace Aerowyn.Engine.Tests.Core;

public class ServiceLookupTests
{
    // Components reach these services in their hooks and the game may ask for the main camera every frame.
    [Fact]
    public void Reaching_an_engine_service_that_exists_allocates_nothing()
    {
        var world = new TestWorld();
        // Main takes no runtime as an argument, so the world's runtime has to be the current one
        // for the camera to be found.
        world.Runtime.MakeCurrent();
        world.Add<OrthographicCamera>("Camera");
        // These first calls leave any cost of creating a service outside the measurement.
        var renderer = WorldRenderer.For(world.Runtime);
        var textures = TextureCache.For(world.Runtime);
        var audio = AudioEngine.For(world.Runtime);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Assert.Same(renderer, WorldRenderer.For(world.Runtime));
            Assert.Same(textures, TextureCache.For(world.Runtime));
            Assert.Same(audio, AudioEngine.For(world.Runtime));
            Assert.NotNull(OrthographicCamera.Main);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
