namespace Aerowyn.Game.Flow;

/// <summary>An overlay of the run (the revive offer, the pause screen) that the overlay switch can show and hide.</summary>
public interface IRunOverlay
{
    /// <summary>Switches the overlay on and plays its entrance.</summary>
    void Show();

    /// <summary>Takes the overlay away.</summary>
    void Hide();
}
