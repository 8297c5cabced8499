namespace Aerowyn.Platform.Developer;

/// <summary>The platform gallery opened on its advert dialog.</summary>
public sealed class PlatformAdvertGalleryScene : PlatformGalleryScene
{
    public override string SceneName => "Dev_PlatformAdvert";

    protected override int OpenAtStart => 0;
}
