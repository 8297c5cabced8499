namespace Aerowyn.Platform.Links;

public interface ILinkOpener
{
    /// <summary>Opens a web or mail link with the system's handler; false (logged) when it is refused or cannot open.</summary>
    bool Open(string url);
}
