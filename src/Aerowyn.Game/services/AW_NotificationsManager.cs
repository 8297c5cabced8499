using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Localization;
using Aerowyn.Platform.Notifications;

namespace Aerowyn.Game.Services;

/// <summary>
/// Local notifications on the game's one channel: an egg that became ready while the player was away
/// from the nests, and a new daily bonus. It watches the live record once a second and tells each
/// event once; eggs already noted ready when the record is read are not told again.
/// </summary>
public sealed class AW_NotificationsManager : SingletonBehaviour<AW_NotificationsManager>
{
    public const string ChannelId = "Aerowyn";
    public const string SmallIcon = "egg_small";
    public const string EggTitleTerm = "S_NOTIFICATIONS.EGG_READY_TITLE";
    public const string EggBodyTerm = "S_NOTIFICATIONS.EGG_READY_BODY";
    public const string DailyBonusTitleTerm = "S_NOTIFICATIONS.DAILY_BONUS_TITLE";
    public const string DailyBonusBodyTerm = "S_NOTIFICATIONS.DAILY_BONUS_BODY";
    public static readonly NotificationChannel Channel = new(ChannelId, "Aerowyn Channel", "Aerowyn Notifications");
    public static readonly ColorF Accent = new(0.2f, 0.7f, 0.7f, 1f);

    static readonly string[] LargeIcons =
        ["common", "uncommon", "rare", "epic", "legendary", "mythic", "western", "leviathan", "feathered", "eastern", "mountain", "fairy", "cosmic"];

    // Eggs seen not yet ready: only these are told when they turn ready, so a record loaded with ready eggs tells nothing.
    readonly HashSet<AW_EggItem> waitingEggs = [];
    bool bonusSeenCollected;
    float sinceCheck;

    public INotifications notifications { get; set; } = null!;

    public ILocalization localization { get; set; } = null!;

    /// <summary>The large icon of an egg: its rarity or type, "common" for anything else.</summary>
    public static string GetEggLargeIcon(int eggID) => eggID is >= 1 and <= 13 ? LargeIcons[eggID - 1] : LargeIcons[0];

    public void SendEggNotification(int eggID) =>
        Send(EggTitleTerm, EggBodyTerm, GetEggLargeIcon(eggID));

    public void SendDailyBonusNotification() => Send(DailyBonusTitleTerm, DailyBonusBodyTerm, GetEggLargeIcon(6));

    /// <summary>Looks at the record now: tells eggs it saw waiting that are now noted ready, and a daily bonus that just became due.</summary>
    public void CheckRecord()
    {
        var save = AW_PersistenceManager.instance.saveData;

        if (waitingEggs.Count > (2 * save.eggItems.Count) + 16)
        {
            // Hatched or replaced eggs are dropped now and then; the eggs still waiting are seen again below.
            waitingEggs.Clear();
        }

        foreach (var egg in save.eggItems)
        {
            if (!egg.notified)
            {
                waitingEggs.Add(egg);
            }
            else if (waitingEggs.Remove(egg))
            {
                SendEggNotification(egg.eggID);
            }
        }

        bool waiting = !save.dailyBonusCollected;
        if (waiting && bonusSeenCollected)
        {
            SendDailyBonusNotification();
        }

        bonusSeenCollected = !waiting;
    }

    protected override void OnAwake()
    {
        notifications ??= Runtime.Services.Get<INotifications>();
        localization ??= Runtime.Services.Get<ILocalization>();
    }

    protected override void Start() => notifications.RegisterChannel(Channel);

    protected override void Update()
    {
        sinceCheck += Time.UnscaledDeltaTime;
        if (sinceCheck >= 1f)
        {
            sinceCheck = 0;
            CheckRecord();
        }
    }

    void Send(string titleTerm, string bodyTerm, string largeIcon)
    {
        string title = localization.Translate(titleTerm);
        string body = localization.Translate(bodyTerm);
        notifications.Send(ChannelId, new Notification(title, body, SmallIcon, largeIcon, Runtime.WallClock.Now, Accent));
    }
}
