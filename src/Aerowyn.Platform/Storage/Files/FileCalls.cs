using System.Runtime.InteropServices;

namespace Aerowyn.Platform.Storage.Files;

/// <summary>The file calls of this system: direct system calls on Linux (no allocation, folder flushes), else .NET's file API.</summary>
public static class FileCalls
{
    public static IFileCalls ForThisSystem { get; } =
        OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64
            ? new PosixFileCalls()
            : new ManagedFileCalls();
}
