/*
 * Measures the managed memory allocated while tweens start, to show that reserved capacity covers
 * a burst without allocating. The tests first run the code paths once, then reserve, then read the
 * thread's allocation counter before and after the starts. What is reserved covers the tweens, the
 * room to run them and, when a target is given, the room in that target's group.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Engine.Tests.Tweening;

public sealed class TweenReserveTests
{
    readonly TweenRig rig = new();

    [Fact]
    public void A_peak_within_the_reserve_makes_no_tween_and_one_beyond_it_does()
    {
        var box = rig.NewTransform();

        // Everything but the spares is warmed first: the calls, the target's group and the service's lists.
        for (int i = 0; i < 64; i++)
        {
            box.ShakeScale(1f, 0.1f);
        }

        box.TweenRotation(90f, 1f);
        rig.Advance(2f);
        rig.Service.Reserve<Transform, float>(32);

        // Exactly as many starts as were reserved, so the count must be zero bytes and not merely
        // small.
        Assert.Equal(0, BytesToStart(32));
        // Lets the one-second tweens finish, so their storage is free before the larger burst.
        rig.Advance(2f);
        Assert.True(BytesToStart(64) > 0, "a peak past the reserve makes its tweens, so the measure above can see them");
    }

    [Fact]
    public void A_reserve_also_makes_room_for_its_tweens_to_run_each_on_a_target_of_its_own()
    {
        var warm = rig.NewTransform();
        warm.TweenRotation(90f, 0.1f);
        rig.Advance(1f);

        // Past the running list's first size and the target index's, as a burst of sparks is.
        var boxes = new Transform[200];
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = rig.NewTransform("Spark");
        }

        rig.Service.Reserve<Transform, float>(boxes.Length);
        rig.Advance(0f);
        // The counter covers the current thread alone, so work on other threads does not disturb
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var box in boxes)
        {
            box.TweenRotation(90f, 1f);
        }

        // The targets were created before the first reading, so their own cost is left out.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(boxes.Length, rig.Service.Count);
    }

    [Fact]
    public void A_reserve_on_a_target_gives_its_group_room_for_them_all_until_released()
    {
        var warm = rig.NewTransform();
        warm.TweenRotation(90f, 0.1f);
        rig.Advance(1f);
        var dragon = rig.NewTransform("Dragon");
        rig.Service.Reserve<Transform, float>(128, dragon);

        // Its group emptied and filled again, past the sizes a group list grows through.
        dragon.TweenRotation(90f, 0.1f);
        rig.Advance(1f);
        rig.Advance(0f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 128; i++)
        {
            dragon.TweenRotation(90f, 1f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        rig.Service.ReleaseTarget(dragon);
        rig.Advance(2f);
        Assert.False(rig.Service.IsTweening(dragon));
        // After the release, a new target takes 128 tweens without allocating, so the room once
        // held for the dragon can serve another.
        Assert.Equal(0, BytesToStart(128));
    }

    /// <summary>
    /// Starts the given number of rotations on one new target and returns the bytes this took. The
    /// target is created and an update run before the first reading, so neither is counted. The
    /// tweens are left running, and the caller must advance time to end them.
    /// </summary>
    long BytesToStart(int count)
    {
        var box = rig.NewTransform("Turning");
        rig.Advance(0f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
        {
            box.TweenRotation(90f, 1f);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
