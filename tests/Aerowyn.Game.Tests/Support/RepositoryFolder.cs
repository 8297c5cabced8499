namespace Aerowyn.Game.Tests.Support;

/// <summary>Finds the checkout the tests were built from.</summary>
static class RepositoryFolder
{
    /// <summary>The folder holding Aerowyn.sln, found upwards from the test binaries.</summary>
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Aerowyn.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Aerowyn.sln was not found above the test folder.");
    }
}
