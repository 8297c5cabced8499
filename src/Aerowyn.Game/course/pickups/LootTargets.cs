using System.Numerics;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// Where loot flies on the screen, as points of the 1080 × 1920 canvas from its lower left corner: crowns to the
/// HUD's crowns pop-up in the top left, eggs and donuts to the top right, where the home screen keeps its purses.
/// </summary>
public static class LootTargets
{
    public static readonly Vector2 Crowns = new(190, 1920 - 92);

    public static readonly Vector2 Treasures = new(800, 1920 - 92);
}
