namespace Aerowyn.Platform.Share;

public interface IShare
{
    /// <summary>Shares a picture file; <paramref name="completed"/> gets where it went, or null when it failed.</summary>
    void ShareFile(string path, string subject, string text, Action<string?>? completed = null);
}
