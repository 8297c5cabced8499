using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;

namespace Aerowyn.Game;

/// <summary>
/// What one running game owns besides its managers: the catalogue and its pictures, the links between
/// screens that are no manager's, and the run as the audio sees it. One per runtime, reached as
/// <c>Runtime.Game</c>, so two games in one process never share any of it.
/// </summary>
public sealed class GameContext
{
    AW_Database? database;
    ContentArt? art;
    SaveCatalogue? saveCatalogue;

    /// <summary>True once the manager scene's preparation has loaded the catalogue and its pictures.</summary>
    public bool HasContent => database is not null;

    /// <summary>The catalogue of this game; throws before the manager scene has loaded it.</summary>
    public AW_Database Database => database ?? throw NotLoaded("catalogue");

    /// <summary>The painted pictures of the catalogue; throws before the manager scene has loaded them.</summary>
    public ContentArt Art => art ?? throw NotLoaded("painted art");

    /// <summary>
    /// True once every picture is painted and handed to this game's records. The first screens' pictures come
    /// with the content; the rest (dragons, skill, quest and store icons, portraits) follow while the title is
    /// up, and the title takes no tap before them.
    /// </summary>
    public bool ArtComplete { get; set; }

    /// <summary>True once the painting of the pictures behind the title has been asked for.</summary>
    internal bool RestOfArtAsked { get; set; }

    /// <summary>The catalogue's view for saving; empty while no catalogue is loaded (a save tool or a test).</summary>
    public SaveCatalogue SaveCatalogue => database is null ? SaveCatalogue.Empty : saveCatalogue ??= SaveCatalogue.From(database);

    /// <summary>The two pictures of the loading dragon (wings up, wings down), painted before the loading screen opens.</summary>
    public (Sprite? Up, Sprite? Down) LoadingDragon { get; set; }

    /// <summary>The sound bank's loading while it runs (begun with the process, awaited by the manager scene).</summary>
    public Sound.SoundBankLoader? SoundLoader { get; set; }

    /// <summary>The turning frames of the eggs shown in nests, painted as they are first needed.</summary>
    public EggSpinArt EggSpin { get; } = new();

    /// <summary>The current run as the audio manager reads it.</summary>
    public AudioRunState AudioRun { get; } = new();

    /// <summary>What the player must be told on the title or home screen (a save that cannot be written or read).</summary>
    public Flow.Notices.PlayerNotices Notices { get; } = new();

    /// <summary>Makes <paramref name="catalogue"/> and its <paramref name="pictures"/> this game's content.</summary>
    public void UseContent(AW_Database catalogue, ContentArt pictures)
    {
        database = catalogue;
        art = pictures;
        saveCatalogue = null;
    }

    static InvalidOperationException NotLoaded(string what) =>
        new($"The {what} is not loaded in this runtime yet: the manager scene loads it behind the loading bar.");
}
