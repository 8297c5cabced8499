namespace Aerowyn.Platform.Developer;

/// <summary>The platform gallery opened on its review dialog.</summary>
public sealed class PlatformReviewGalleryScene : PlatformGalleryScene
{
    public override string SceneName => "Dev_PlatformReview";

    protected override int OpenAtStart => 4;
}
