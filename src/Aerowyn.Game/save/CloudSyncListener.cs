using Aerowyn.Platform.Cloud;

namespace Aerowyn.Game.Save;

/// <summary>
/// One listener to a cloud store's synchronise answers that follows whichever store it is pointed at: pointing it at
/// another store, or at none, lets go of the one before, so nothing keeps hearing a store it has left.
/// </summary>
public sealed class CloudSyncListener(Action<bool> completed)
{
    ICloudStore? store;

    public void Follow(ICloudStore? next)
    {
        if (ReferenceEquals(store, next))
        {
            return;
        }

        if (store is not null)
        {
            store.SynchronizeCompleted -= completed;
        }

        store = next;
        if (next is not null)
        {
            next.SynchronizeCompleted += completed;
        }
    }
}
