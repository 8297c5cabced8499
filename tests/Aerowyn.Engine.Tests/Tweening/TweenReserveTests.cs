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

        Assert.Equal(0, BytesToStart(32));
        rig.Advance(2f);
        Assert.True(BytesToStart(64) > 0, "a peak past the reserve makes its tweens, so the measure above can see them");
    }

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
