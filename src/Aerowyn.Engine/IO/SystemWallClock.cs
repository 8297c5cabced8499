/*
 * Reads the system's local time anew at each access.
 */
namespace Aerowyn.Engine.IO;

public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

    public DateTime Now => DateTime.Now;
}
