using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tests.Support;

namespace Aerowyn.Engine.Tests.Core;

public class SingletonTests
{
    [Fact]
    public void A_second_copy_destroys_itself_before_its_other_hooks_and_the_instance_clears_on_destroy()
    {
        var world = new TestWorld();
        var first = world.Add<Manager>("First");
        Assert.Same(first, Manager.instance);

        var second = world.Scene.CreateObject("Second").AddComponent<Manager>();
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, Manager.instance);
        Assert.Equal(0, second.Enables);
        Assert.Equal(0, second.Destroys);

        first.GameObject.DestroyImmediate();
        Assert.Null(Manager.instance);

        var third = world.Add<Manager>("Third");
        Assert.Same(third, Manager.instance);
        third.GameObject.DestroyImmediate();
    }

    sealed class Manager : SingletonBehaviour<Manager>
    {
        public int Enables { get; private set; }

        public int Destroys { get; private set; }

        protected internal override void OnEnable() => Enables++;

        protected override void OnDestroyed() => Destroys++;
    }
}
