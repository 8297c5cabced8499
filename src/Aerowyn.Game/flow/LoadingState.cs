namespace Aerowyn.Game.Flow;

/// <summary>What the loading screen's status line says.</summary>
public enum LoadingState
{
    Loading = 0,
    Authenticating = 1,
    Success = 2,
}
