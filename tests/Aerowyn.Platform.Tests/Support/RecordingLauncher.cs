using Aerowyn.Platform.Processes;

namespace Aerowyn.Platform.Tests.Support;

/// <summary>Records the programs it is asked to start instead of starting them.</summary>
sealed class RecordingLauncher(params string[] available) : IProcessLauncher
{
    public List<(string Program, string[] Arguments)> Started { get; } = [];

    public bool TryStart(string program, IReadOnlyList<string> arguments)
    {
        Started.Add((program, [.. arguments]));
        return true;
    }

    public string? Find(string program) => available.Contains(Path.GetFileName(program)) || Path.IsPathRooted(program) ? program : null;
}
