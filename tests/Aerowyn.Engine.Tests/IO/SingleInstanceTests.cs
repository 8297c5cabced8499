/*
 * Checks that one running copy holds a profile and that a later start can find it and call it
 * forward. The lock and the beacon are tested apart, on real folders under a temporary root. The
 * test framework builds a new instance of the class for each case, so each gets a root of its own,
 * and Dispose removes it.
 */
using Aerowyn.Engine.IO;

namespace Aerowyn.Engine.Tests.IO;

public sealed class SingleInstanceTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "aerowyn-instance-" + Guid.NewGuid().ToString("N"));

    public SingleInstanceTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        string standIn = SingleInstanceLock.StandInFolder(Path.Combine(root, "state"));
        if (Directory.Exists(standIn))
        {
            Directory.Delete(standIn, recursive: true);
        }

        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_copy_holds_the_profile_and_a_second_learns_where_to_ask_even_when_the_state_folder_refuses(bool stateRefuses)
    {
        string state = Path.Combine(root, "state");
        if (stateRefuses)
        {
            // A file where the folder should be refuses every write, for any user.
            File.WriteAllText(state, "not a folder");
        }

        using (var first = SingleInstanceLock.TryAcquire(state, out string firstFolder))
        {
            Assert.NotNull(first);
            Assert.Equal(stateRefuses ? SingleInstanceLock.StandInFolder(state) : state, firstFolder);
            // A refused attempt returns null but still fills in the folder, which is how the
            // second copy knows where to leave its request.
            Assert.Null(SingleInstanceLock.TryAcquire(state, out string secondFolder));
            Assert.Equal(firstFolder, secondFolder);
        }

        // The block above has released the lock, so the same folder can be taken again.
        using var again = SingleInstanceLock.TryAcquire(state, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public async Task A_second_start_asks_the_running_copy_forward()
    {
        using var beacon = InstanceBeacon.Watch(root);
        Assert.False(beacon.TakeRequest());

        Assert.True(InstanceBeacon.Signal(root));
        // The request may take a moment to arrive, so it is polled every 10 ms for about two
        // seconds. TakeRequest in the condition also consumes it, which is why the check after the
        // loop expects false.
        for (int i = 0; i < 200 && !beacon.TakeRequest(); i++)
        {
            Assert.True(i < 199, "The request never arrived.");
            await Task.Delay(10);
        }

        Assert.False(beacon.TakeRequest());
    }
}
