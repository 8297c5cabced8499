namespace Aerowyn.Platform.Developer;

/// <summary>The platform gallery opened on its leaderboard dialog.</summary>
public sealed class PlatformLeaderboardGalleryScene : PlatformGalleryScene
{
    public override string SceneName => "Dev_PlatformLeaderboard";

    protected override int OpenAtStart => 2;
}
