/*
 * Connects the records after all files are read and before the validator runs, since the validator
 * walks the linked themes, royals and dragon pools. Link first indexes the lists by id, then fills
 * the references on dragons, eggs and worlds. Faults are added to the list shared with the loader
 * instead of being thrown, so one run reports them together.
 */
namespace Aerowyn.Game.Data.Loading;

/// <summary>Turns the ids written in the files into references, and derives tail shapes and times.</summary>
sealed class ContentLinker
{
    readonly AW_Database db;
    readonly List<ContentError> errors;

    public ContentLinker(AW_Database db, List<ContentError> errors)
    {
        this.db = db;
        this.errors = errors;
    }

    public void Link()
    {
        var skills = Index(db.skills, s => s.id, ContentFiles.Skills);
        var dragons = Index(db.dragons, d => d.id, ContentFiles.Dragons);
        var themes = Index(db.themes, t => t.id, ContentFiles.Themes);
        var royals = Index(db.royals, r => r.id, ContentFiles.Royals);
        // The indexes from here down are discarded; the calls are made for the duplicate id check
        // inside Index.
        Index(db.eggs, e => e.id, ContentFiles.Eggs);
        Index(db.powerUps, p => p.id, ContentFiles.PowerUps);
        Index(db.worlds, w => w.id, ContentFiles.Worlds);
        Index(db.chests, c => c.id, ContentFiles.Chests);
        Index(db.quests, q => q.id, ContentFiles.Quests);
        Index(db.nests, n => n.id, ContentFiles.Nests);

        for (int i = 0; i < db.dragons.Count; i++)
        {
            var d = db.dragons[i];
            d.database = db;
            d.skill = skills.GetValueOrDefault(d.skillId);
            if (d.skill is null)
            {
                errors.Add(new ContentError(ContentFiles.Dragons, $"$[{i}].skill", $"dragon {d.id} names skill {d.skillId}, which does not exist"));
            }

            d.SetTailShape();
            d.SetTailTime();
        }

        for (int i = 0; i < db.eggs.Count; i++)
        {
            var egg = db.eggs[i];
            egg.database = db;
            // An egg that lists no ids gets an empty pool, which the validator reads as drawing by
            // rarity and type instead.
            egg.customDragonPool = Resolve(egg.customDragonPoolIds, dragons, ContentFiles.Eggs, $"$[{i}].customDragonPool", "dragon");
        }

        for (int i = 0; i < db.worlds.Count; i++)
        {
            var w = db.worlds[i];
            w.themes = Resolve(w.themeIds, themes, ContentFiles.Worlds, $"$[{i}].themes", "theme");
            w.royals = Resolve(w.royalIds, royals, ContentFiles.Worlds, $"$[{i}].royals", "royal");
        }
    }

    Dictionary<int, T> Index<T>(List<T> records, Func<T, int> id, string file)
    {
        var byId = new Dictionary<int, T>();
        for (int i = 0; i < records.Count; i++)
        {
            // The first record with an id stays in the index, so references resolve to it while
            // the later one is reported.
            if (!byId.TryAdd(id(records[i]), records[i]))
            {
                errors.Add(new ContentError(file, $"$[{i}].id", $"id {id(records[i])} is used twice"));
            }
        }

        return byId;
    }

    /// <summary>
    /// Keeps the order of the ids and leaves out unknown ones: for [4, 99, 7] with no record 99,
    /// the result holds two records and the fault is placed at [1].
    /// </summary>
    List<T> Resolve<T>(List<int> ids, Dictionary<int, T> byId, string file, string place, string kind)
    {
        var list = new List<T>(ids.Count);
        for (int k = 0; k < ids.Count; k++)
        {
            if (byId.TryGetValue(ids[k], out var record))
            {
                list.Add(record);
            }
            else
            {
                errors.Add(new ContentError(file, $"{place}[{k}]", $"{kind} {ids[k]} does not exist"));
            }
        }

        return list;
    }
}
