/*
 * Checks that a CloudSyncListener passes on completions from the store it currently follows.
 * Following first twice yields one true, and completions from a replaced store or after
 * Follow(null) are dropped, leaving true, false.
 */
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Save;

public class CloudSyncListenerTests
{
    [Fact]
    public void It_hears_only_the_store_it_follows_and_once_however_often_it_is_pointed_there()
    {
        var first = new MemoryCloudStore();
        var second = new MemoryCloudStore();
        var heard = new List<bool>();
        var listener = new CloudSyncListener(heard.Add);

        listener.Follow(first);
        listener.Follow(first);
        first.Complete(true);
        listener.Follow(second);
        first.Complete(false);
        second.Complete(false);
        listener.Follow(null);
        second.Complete(true);

        Assert.Equal([true, false], heard);
    }
}
