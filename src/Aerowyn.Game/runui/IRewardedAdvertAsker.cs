namespace Aerowyn.Game.Runui;

/// <summary>
/// A screen that asks for rewarded adverts. Each request it made is answered once: watched (pay the
/// reward) or not watched (skipped, ended unclear, or no advert could be shown; nothing is paid).
/// </summary>
public interface IRewardedAdvertAsker
{
    void AdvertWatched(AW_AdvertisingManager.AdRewardType reward);

    /// <summary><paramref name="failed"/>: no advert could be shown at all (rather than one skipped).</summary>
    void AdvertNotWatched(AW_AdvertisingManager.AdRewardType reward, bool failed)
    {
    }
}
