/*
 * Loads the tween gallery scene in a windowless runtime and checks that its animations are still
 * going after several seconds. The scene is registered and loaded first, then the host advances
 * time.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.Tweening.Developer;

namespace Aerowyn.Engine.Tests.Tweening.Developer;

public sealed class TweenGalleryTests
{
    [Fact]
    public void The_gallery_keeps_every_box_moving_and_its_shakes_restarting_without_a_window()
    {
        var rig = new TweenRig();
        var gallery = new TweenGalleryScene();
        rig.Runtime.Scenes.Register(gallery.SceneName, gallery.Build);
        var scene = rig.Runtime.Scenes.LoadNow(gallery.SceneName);
        var host = new HeadlessHost(rig.Runtime);
        var root = scene.FindObject("Tween Gallery")!.Transform;
        var linear = root.Find(nameof(Ease.Linear))!;
        var shaken = root.Find("Shake position")!;

        host.Advance(1.1);
        float first = linear.LocalPosition.X;
        host.Advance(4.0);

        // One tween per ease plus four more. The full count after 5.1 s shows that none has ended
        // for good.
        Assert.Equal(Enum.GetValues<Ease>().Length + 4, rig.Service.Count);
        Assert.InRange(first, 0.4f, 0.6f);
        Assert.NotEqual(first, linear.LocalPosition.X);
        Assert.True(shaken.IsTweening());
    }
}
