/*
 * Reasons reported to the listener when starting, loading or showing fails.
 */
namespace Aerowyn.Platform.Adverts;

public enum AdvertError
{
    NotInitialized,
    InvalidArgument,
    NoFill,
    NotReady,
    AlreadyShowing,
    VideoPlayerError,
}
