namespace Aerowyn.Platform.Developer;

/// <summary>The platform gallery opened on its achievements dialog.</summary>
public sealed class PlatformAchievementsGalleryScene : PlatformGalleryScene
{
    public override string SceneName => "Dev_PlatformAchievements";

    protected override int OpenAtStart => 3;
}
