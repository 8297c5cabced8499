using System.Diagnostics;
using System.Text.Json;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Data.Loading;

/// <summary>
/// Reads every data file, links the records by id and validates the whole catalogue. Any fault stops the load
/// with a <see cref="ContentException"/> naming the file and the field.
/// </summary>
public sealed class ContentLoader
{
    const string Tag = "<b><color=orange>CONTENT ► </color></b>";

    readonly IContentSource source;
    readonly List<ContentError> errors = [];

    public ContentLoader(IContentSource source) => this.source = source;

    /// <summary>How long the last load took, in milliseconds.</summary>
    public double LastLoadMilliseconds { get; private set; }

    /// <summary>Loads in one go.</summary>
    public AW_Database Load()
    {
        AW_Database? result = null;
        foreach (float _ in LoadInSteps(db => result = db))
        {
        }

        return result!;
    }

    /// <summary>The load as steps for a loading screen: yields progress 0..1 after reading, after checking and at the end.</summary>
    public IEnumerable<float> LoadInSteps(Action<AW_Database> done)
    {
        var clock = Stopwatch.StartNew();
        errors.Clear();
        var db = new AW_Database();

        // The files are independent, so they are read side by side. Faults are reported in file order.
        int records = ContentFiles.Records.Length;
        var found = new ContentError?[records + ContentFiles.Languages.Length];
        var terms = new Dictionary<string, string>[ContentFiles.Languages.Length];
        var reads = new List<Action>
        {
            () => db.skills = ReadList<AW_Skill>(ContentFiles.Skills, out found[0]),
            () => db.dragons = ReadList<AW_Dragon>(ContentFiles.Dragons, out found[1]),
            () => db.eggs = ReadList<AW_Egg>(ContentFiles.Eggs, out found[2]),
            () => db.powerUps = ReadList<AW_PowerUp>(ContentFiles.PowerUps, out found[3]),
            () => db.royals = ReadList<AW_Royal>(ContentFiles.Royals, out found[4]),
            () => db.themes = ReadList<AW_Theme>(ContentFiles.Themes, out found[5]),
            () => db.worlds = ReadList<AW_World>(ContentFiles.Worlds, out found[6]),
            () => db.chests = ReadList<AW_Chest>(ContentFiles.Chests, out found[7]),
            () => db.quests = ReadList<AW_Quest>(ContentFiles.Quests, out found[8]),
            () => db.progressTrees = ReadList<AW_ProgressTree>(ContentFiles.Progress, out found[9]),
            () => db.crownsPacks = ReadList<AW_CrownsPack>(ContentFiles.CrownsPacks, out found[10]),
            () => db.nests = ReadList<AW_Nest>(ContentFiles.Nests, out found[11]),
        };
        for (int i = 0; i < terms.Length; i++)
        {
            int language = i;
            reads.Add(() => terms[language] = ReadList<Dictionary<string, string>>(ContentFiles.Terms(ContentFiles.Languages[language]), out found[records + language], single: true).FirstOrDefault() ?? []);
        }

        Parallel.Invoke([.. reads]);
        errors.AddRange(found.OfType<ContentError>());
        yield return 0.6f;

        ThrowIfFaulty();

        new ContentLinker(db, errors).Link();
        new ContentValidator(db, ContentFiles.Languages.Select((l, i) => (l, terms[i])).ToDictionary(x => x.l, x => x.Item2), errors).Validate();
        ThrowIfFaulty();
        yield return 0.9f;

        LastLoadMilliseconds = clock.Elapsed.TotalMilliseconds;
        Log.Info($"{Tag}{db.dragons.Count} dragons, {db.skills.Count} skills, {db.eggs.Count} eggs, {db.worlds.Count} worlds loaded in {LastLoadMilliseconds:F0} ms");
        done(db);
        yield return 1f;
    }

    void ThrowIfFaulty()
    {
        if (errors.Count > 0)
        {
            var found = errors.ToList();
            Log.Error(Tag + new ContentException(found).Message);
            throw new ContentException(found);
        }
    }

    /// <summary>The records of one file; a single object (the term tables) comes back as a list of one.</summary>
    List<T> ReadList<T>(string file, out ContentError? error, bool single = false)
    {
        error = null;
        string? text = source.Read(file);
        if (text is null)
        {
            error = new ContentError(file, "(file)", "the file is missing");
            return [];
        }

        try
        {
            if (single)
            {
                return JsonSerializer.Deserialize<T>(text, ContentJson.Options) is { } one ? [one] : [];
            }

            var list = JsonSerializer.Deserialize<List<T>>(text, ContentJson.Options);
            if (list is null || list.Contains(default!))
            {
                error = new ContentError(file, "$", "expected a list of records");
                return [];
            }

            return list;
        }
        catch (JsonException e)
        {
            error = new ContentError(file, Place(e), Reason(e));
            return [];
        }
    }

    static string Place(JsonException e) =>
        $"{e.Path ?? "$"} (line {(e.LineNumber ?? 0) + 1})";

    /// <summary>The parser's own words without the path and position we already report.</summary>
    static string Reason(JsonException e)
    {
        string message = e.InnerException?.Message ?? e.Message;
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
