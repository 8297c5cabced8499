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

    /// <summary>Loads in one go; the result is also <see cref="AW_Database.Current"/> when <paramref name="makeCurrent"/> is set.</summary>
    public AW_Database Load(bool makeCurrent = false)
    {
        AW_Database? result = null;
        foreach (float _ in LoadInSteps(db => result = db, makeCurrent))
        {
        }

        return result!;
    }

    /// <summary>The load as steps for a loading screen: yields progress 0..1 after each file.</summary>
    public IEnumerable<float> LoadInSteps(Action<AW_Database> done, bool makeCurrent = true)
    {
        var clock = Stopwatch.StartNew();
        errors.Clear();
        var db = new AW_Database();
        int step = 0, steps = ContentFiles.Records.Length + 2;

        db.skills = ReadList<AW_Skill>(ContentFiles.Skills);
        yield return ++step / (float)steps;
        db.dragons = ReadList<AW_Dragon>(ContentFiles.Dragons);
        yield return ++step / (float)steps;
        db.eggs = ReadList<AW_Egg>(ContentFiles.Eggs);
        yield return ++step / (float)steps;
        db.powerUps = ReadList<AW_PowerUp>(ContentFiles.PowerUps);
        yield return ++step / (float)steps;
        db.royals = ReadList<AW_Royal>(ContentFiles.Royals);
        yield return ++step / (float)steps;
        db.themes = ReadList<AW_Theme>(ContentFiles.Themes);
        yield return ++step / (float)steps;
        db.worlds = ReadList<AW_World>(ContentFiles.Worlds);
        yield return ++step / (float)steps;
        db.chests = ReadList<AW_Chest>(ContentFiles.Chests);
        yield return ++step / (float)steps;
        db.quests = ReadList<AW_Quest>(ContentFiles.Quests);
        yield return ++step / (float)steps;
        db.progressTrees = ReadList<AW_ProgressTree>(ContentFiles.Progress);
        yield return ++step / (float)steps;
        db.crownsPacks = ReadList<AW_CrownsPack>(ContentFiles.CrownsPacks);
        yield return ++step / (float)steps;
        db.nests = ReadList<AW_Nest>(ContentFiles.Nests);
        yield return ++step / (float)steps;

        var terms = ContentFiles.Languages.ToDictionary(l => l, l => ReadTerms(ContentFiles.Terms(l)));
        ThrowIfFaulty();

        new ContentLinker(db, errors).Link();
        new ContentValidator(db, terms, errors).Validate();
        ThrowIfFaulty();
        yield return ++step / (float)steps;

        if (makeCurrent)
        {
            AW_Database.Current = db;
        }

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

    List<T> ReadList<T>(string file)
    {
        string? text = source.Read(file);
        if (text is null)
        {
            errors.Add(new ContentError(file, "(file)", "the file is missing"));
            return [];
        }

        try
        {
            var list = JsonSerializer.Deserialize<List<T>>(text, ContentJson.Options);
            if (list is null || list.Contains(default!))
            {
                errors.Add(new ContentError(file, "$", "expected a list of records"));
                return [];
            }

            return list;
        }
        catch (JsonException e)
        {
            errors.Add(new ContentError(file, Place(e), Reason(e)));
            return [];
        }
    }

    Dictionary<string, string> ReadTerms(string file)
    {
        string? text = source.Read(file);
        if (text is null)
        {
            errors.Add(new ContentError(file, "(file)", "the file is missing"));
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text, ContentJson.Options) ?? [];
        }
        catch (JsonException e)
        {
            errors.Add(new ContentError(file, Place(e), Reason(e)));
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
