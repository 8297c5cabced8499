using System.Buffers;

namespace Aerowyn.Platform.Saving;

/// <summary>
/// How the save's reused buffers grow: whenever one is used it keeps room for half as much again, and when it
/// has not, it is made twice what was needed. A record grows by a few bytes a save, so the buffers grow at the
/// first saves (loading, the home screen) and a run's saves then never make one on the game's frame.
/// </summary>
static class SaveBufferRoom
{
    /// <summary>Whether a buffer of <paramref name="capacity"/> has the room kept for <paramref name="needed"/> bytes.</summary>
    public static bool Roomy(int capacity, int needed) => capacity >= needed + needed / 2;

    /// <summary>The size a buffer is made for <paramref name="needed"/> bytes.</summary>
    public static int SizeFor(int needed) => Math.Max(needed, 1024) * 2;

    /// <summary><paramref name="buffer"/> when it has the room for <paramref name="needed"/> bytes, else a new one with it (the content is not kept).</summary>
    public static byte[] Ensure(byte[] buffer, int needed) => Roomy(buffer.Length, needed) ? buffer : new byte[SizeFor(needed)];

    /// <summary><paramref name="buffer"/> when it has the room for <paramref name="needed"/> bytes, else a new empty one with it.</summary>
    public static ArrayBufferWriter<byte> Ensure(ArrayBufferWriter<byte> buffer, int needed) =>
        Roomy(buffer.Capacity, needed) ? buffer : new ArrayBufferWriter<byte>(SizeFor(needed));
}
