namespace Aerowyn.Platform.Processes;

/// <summary>Starts a program with arguments passed as they are, never through a shell.</summary>
public interface IProcessLauncher
{
    /// <summary>False when the program is missing or would not start.</summary>
    bool TryStart(string program, IReadOnlyList<string> arguments);

    /// <summary>The full path of <paramref name="program"/> on the search path, or null.</summary>
    string? Find(string program);
}
