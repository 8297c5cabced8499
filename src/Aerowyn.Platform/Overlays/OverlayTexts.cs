/*
 * Holds one complete set of dialog wording per language and picks a set by language code. The
 * property initialisers are the English wording, so English is simply a new instance, while
 * Spanish overrides them in its object initialiser. A text added here without a Spanish line
 * therefore shows in English instead of being null. Both sets are shared static instances, and
 * their init-only properties keep a reader from changing the words for others.
 */
namespace Aerowyn.Platform.Overlays;

/// <summary>The platform dialogs' own words, in the player's language (as a phone's system dialogs would be).</summary>
public sealed record OverlayTexts
{
    /// <summary>
    /// Overrides nothing, so each property keeps the default declared beside it.
    /// </summary>
    public static readonly OverlayTexts English = new();

    /// <summary>
    /// Starts from the English defaults and replaces them one by one; a new property needs a line
    /// here as well to be translated.
    /// </summary>
    public static readonly OverlayTexts Spanish = new()
    {
        TestAdvert = "ANUNCIO DE PRUEBA",
        Advert = "ANUNCIO",
        Skip = "Saltar",
        LearnMore = "Más información",
        RewardAfterVideo = "Recompensa al terminar el vídeo",
        Store = "Tienda de Aerowyn",
        InAppPurchase = "Compra integrada",
        Total = "Total",
        Buy = "Comprar",
        Cancel = "Cancelar",
        TestPurchase = "Compra de prueba: no se cobra nada.",
        Leaderboard = "CLASIFICACIÓN",
        AllTime = "Histórico",
        NoScores = "Aún no hay puntuaciones.",
        FlyToSetOne = "¡Vuela para conseguir una!",
        Achievements = "LOGROS",
        UnlockedCount = "{0} de {1} desbloqueados",
        NothingReported = "Aún no hay nada.",
        Close = "Cerrar",
        More = "Más",
        EnjoyingTheGame = "¿Te gusta Aerowyn?",
        TapAStar = "Toca una estrella para valorarlo.",
        Submit = "Enviar",
        NotNow = "Ahora no",
        ThankYou = "¡Gracias!",
        RatingSent = "Tu valoración se ha enviado.",
    };

    public string TestAdvert { get; init; } = "TEST ADVERT";

    public string Advert { get; init; } = "ADVERT";

    public string Skip { get; init; } = "Skip";

    public string LearnMore { get; init; } = "Learn more";

    public string RewardAfterVideo { get; init; } = "Reward after the video";

    public string Store { get; init; } = "Aerowyn Store";

    public string InAppPurchase { get; init; } = "In-app purchase";

    public string Total { get; init; } = "Total";

    public string Buy { get; init; } = "Buy";

    public string Cancel { get; init; } = "Cancel";

    public string TestPurchase { get; init; } = "Test purchase: no money is charged.";

    public string Leaderboard { get; init; } = "LEADERBOARD";

    public string AllTime { get; init; } = "All time";

    public string NoScores { get; init; } = "No scores yet.";

    public string FlyToSetOne { get; init; } = "Fly a run to set one!";

    public string Achievements { get; init; } = "ACHIEVEMENTS";

    /// <summary>"{0} of {1} unlocked".</summary>
    public string UnlockedCount { get; init; } = "{0} of {1} unlocked";

    public string NothingReported { get; init; } = "Nothing reported yet.";

    public string Close { get; init; } = "Close";

    public string More { get; init; } = "More";

    public string EnjoyingTheGame { get; init; } = "Enjoying Aerowyn?";

    public string TapAStar { get; init; } = "Tap a star to rate it.";

    public string Submit { get; init; } = "Submit";

    public string NotNow { get; init; } = "Not now";

    public string ThankYou { get; init; } = "Thank you!";

    public string RatingSent { get; init; } = "Your rating was sent.";

    /// <summary>The texts for a language code; English for any other.</summary>
    public static OverlayTexts For(string languageCode) => languageCode == "es" ? Spanish : English;
}
