/*
 * Checks the singleton base class through a small Manager component that counts its hooks. An
 * instance belongs to a runtime, and the static accessors answer for whichever runtime is current;
 * building a TestWorld makes its runtime current. The tests cover a duplicate in one world, a copy
 * left over from an earlier world, and two worlds alive together.
 */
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
        // The duplicate is gone by the time AddComponent returns, with no frame in between. Both
        // its counters stay at zero, so cleanup in OnDestroyed cannot run for a copy that was
        // never the instance.
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, Manager.instance);
        Assert.Equal(0, second.Enables);
        Assert.Equal(0, second.Destroys);

        first.GameObject.DestroyImmediate();
        Assert.Null(Manager.instanceOrNull);

        // Shows that the place is free again once its holder is destroyed.
        var third = world.Add<Manager>("Third");
        Assert.Same(third, Manager.instance);
        third.GameObject.DestroyImmediate();
    }

    [Fact]
    public void A_copy_left_alive_by_an_earlier_runtime_does_not_make_the_next_runtimes_copy_a_duplicate()
    {
        var earlier = new TestWorld().Add<Manager>("Earlier");

        var next = new TestWorld().Add<Manager>("Next");

        Assert.False(next.GameObject.IsDestroyed);
        Assert.Same(next, Manager.instance);
        next.GameObject.DestroyImmediate();
        earlier.GameObject.DestroyImmediate();
        Assert.Null(Manager.instanceOrNull);
    }

    [Fact]
    public void Two_live_runtimes_each_see_their_own_copy_and_a_missing_one_is_named()
    {
        var a = new TestWorld();
        var first = a.Add<Manager>("A");
        var b = new TestWorld();
        // World b has just become current and has no Manager, so the accessor throws although a's
        // copy is still alive.
        var error = Assert.Throws<InvalidOperationException>(() => Manager.instance);
        Assert.Contains(nameof(Manager), error.Message, StringComparison.Ordinal);

        var second = b.Add<Manager>("B");
        Assert.False(second.GameObject.IsDestroyed);
        Assert.Same(second, Manager.instance);
        // Switching back finds a's copy again, so adding b's did not replace it.
        a.Runtime.MakeCurrent();
        Assert.Same(first, Manager.instance);
    }

    sealed class Manager : SingletonBehaviour<Manager>
    {
        public int Enables { get; private set; }

        public int Destroys { get; private set; }

        protected internal override void OnEnable() => Enables++;

        protected override void OnDestroyed() => Destroys++;
    }
}
