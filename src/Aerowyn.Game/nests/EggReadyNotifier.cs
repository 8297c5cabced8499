using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Localization;
using Aerowyn.Platform.Notifications;

namespace Aerowyn.Game.Nests;

/// <summary>
/// Tells the player when an egg in a nest finishes incubating while they are elsewhere in the game (not on
/// the nest or egg-opening screens): one notification per egg, on the "Aerowyn" channel. Eggs that finished
/// while the game was closed are shown by the home screen's badge instead.
/// </summary>
public sealed class EggReadyNotifier : Component
{
    public const string ChannelId = "Aerowyn";
    public const string TitleTerm = "NOTIFICATIONS.EGG_TITLE";
    public const string BodyTerm = "NOTIFICATIONS.EGG_BODY";
    public static readonly ColorF Accent = new(0.2f, 0.7f, 0.7f, 1f);

    HashSet<AW_EggItem> incubating = [];
    HashSet<AW_EggItem> stillIncubating = [];
    float sinceCheck;

    /// <summary>How many notifications were sent (for the developer and the tests).</summary>
    public int sent { get; private set; }

    /// <summary>The large icon of an egg's notification by its id.</summary>
    public static string GetEggLargeIcon(int eggID) => eggID switch
    {
        2 => "uncommon",
        3 => "rare",
        4 => "epic",
        5 => "legendary",
        6 => "mythic",
        7 => "western",
        8 => "leviathan",
        9 => "feathered",
        10 => "eastern",
        11 => "mountain",
        12 => "fairy",
        13 => "cosmic",
        _ => "common",
    };

    protected override void Start() => Runtime.Services.TryGet<INotifications>()?.RegisterChannel(new NotificationChannel(ChannelId, "Aerowyn Channel", "Aerowyn Notifications"));

    protected override void Update()
    {
        sinceCheck += Time.UnscaledDeltaTime;
        if (sinceCheck < 1f || AW_PersistenceManager.instance is not { } persistence)
        {
            return;
        }

        sinceCheck = 0;
        var state = AW_GameManager.instance?.gameState ?? GameState.Boot;
        bool away = state is not (GameState.Boot or GameState.Nest or GameState.EggOpening);
        foreach (var egg in persistence.saveData.eggItems)
        {
            bool nested = egg.nestedSlot is >= 0 and < SaveLimits.NestCount;
            if (nested && egg.remainingTime > 0)
            {
                stillIncubating.Add(egg);
            }
            else if (nested && away && incubating.Contains(egg))
            {
                Send(egg.eggID);
            }
        }

        // Swapped rather than rebuilt, so the check makes no garbage; eggs gone from the record drop out.
        (incubating, stillIncubating) = (stillIncubating, incubating);
        stillIncubating.Clear();
    }

    void Send(int eggID)
    {
        if (Runtime.Services.TryGet<INotifications>() is not { } notifications)
        {
            return;
        }

        var localization = Runtime.Services.TryGet<ILocalization>();
        notifications.Send(ChannelId, new Notification(
            localization?.Translate(TitleTerm) ?? "Your egg is ready!",
            localization?.Translate(BodyTerm) ?? "",
            "egg_small",
            GetEggLargeIcon(eggID),
            Runtime.WallClock.Now,
            Accent));
        sent++;
    }
}
