namespace Aerowyn.Platform.Developer;

/// <summary>The platform gallery opened on its purchase dialog.</summary>
public sealed class PlatformPurchaseGalleryScene : PlatformGalleryScene
{
    public override string SceneName => "Dev_PlatformPurchase";

    protected override int OpenAtStart => 1;
}
