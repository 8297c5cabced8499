namespace Aerowyn.Engine.Hosting;

/// <summary>No display or graphics driver could be opened; the message is one plain sentence for the player.</summary>
public sealed class GraphicsUnavailableException(string message) : Exception(message);
