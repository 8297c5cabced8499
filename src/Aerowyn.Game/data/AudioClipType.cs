namespace Aerowyn.Game.Data;

/// <summary>The playback channel of a sound.</summary>
public enum AudioClipType { BGM = 0, Ambience = 1, Sound = 2, UI = 3, Player = 4, Ducking = 5 }
