/*
 * Supplies sample data for the developer gallery: Create describes the products and achievements
 * for installing the platform, and SeedScores signs in and reports progress. Achievement names in
 * the two methods must stay in step, since they are matched as plain text.
 */
using Aerowyn.Platform.Billing;
using Aerowyn.Platform.GameServices;

namespace Aerowyn.Platform.Developer;

/// <summary>Sample products, achievements and scores so the gallery's dialogs have something to show.</summary>
static class GallerySetup
{
    /// <summary>
    /// Used both as the product's id in Create and as the id PlatformGallery passes to Buy, so the
    /// two cannot drift apart.
    /// </summary>
    public const string FeaturedProduct = "Medium Pack of Crowns";

    public static DesktopPlatformSetup Create() => new()
    {
        Products =
        [
            new("Tiny Pack of Crowns", "Tiny Pack of Crowns", 0.99m),
            new(FeaturedProduct, "Medium Pack of Crowns", 4.99m),
            new("Mythic Egg", "Mythic Egg", 4.99m),
        ],
        Achievements = ["Draconian Arrival", "Common Dragon Rider", "Uncommon Dragon Rider", "Score 25", "Score 50", "Score 100", "Crown Magnet", "Royal Feast", "Explorer", "Treasure Hunter", "Eggcelent", "Relentless"],
    };

    /// <summary>Signs in and fills the leaderboard and achievements once per profile.</summary>
    public static void SeedScores(LocalGameServices services)
    {
        // Queues a successful outcome before SignIn asks for one.
        services.ScriptSignIns(true);
        services.SignIn();
        // A stored "Highscore" marks the profile as seeded; achievements are not checked
        // separately.
        if (services.BestScore("Highscore") is not null)
        {
            return;
        }

        // Seeding relies on the status change arriving after this subscription, which follows the
        // SignIn call. The score is checked again inside because the event can be raised more than
        // once.
        services.SignInChanged += (status, _) =>
        {
            if (status != SignInStatus.SignedIn || services.BestScore("Highscore") is not null)
            {
                return;
            }

            foreach (long score in new long[] { 142, 97, 88, 61, 45, 23, 12 })
            {
                services.ReportScore("Highscore", score);
            }

            services.ReportAchievementProgress("Draconian Arrival", 100);
            services.ReportAchievementProgress("Common Dragon Rider", 100);
            services.ReportAchievementProgress("Uncommon Dragon Rider", 70);
            services.ReportAchievementProgress("Score 25", 100);
            services.ReportAchievementProgress("Score 50", 100);
            services.ReportAchievementProgress("Explorer", 37.5);
            services.ReportAchievementProgress("Treasure Hunter", 75);
            services.ReportAchievementProgress("Eggcelent", 100);
        };
    }
}
