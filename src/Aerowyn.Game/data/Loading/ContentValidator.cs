/*
 * Checks the linked database against the rules the game relies on, one method per kind of record.
 * Validate must run after the linker, because the checks read resolved pools, themes and royals as
 * well as the tail time. Broken rules go through Fail into the error list shared with the linker
 * and loader, and checking carries on, so a single load shows many faults at once. The loader
 * throws after Validate if that list holds anything. Small helpers cover the repeated rules for
 * ids, terms, sounds, effects and ranges.
 */
using static Aerowyn.Game.Data.AW_Dragon;

namespace Aerowyn.Game.Data.Loading;

/// <summary>
/// Everything the game assumes of its content, checked once at load: ids, references, pools, themes, terms,
/// sound and effect names, and the value ranges that keep each rule sound.
/// </summary>
sealed class ContentValidator
{
    /// <summary>Worlds where the rain skill never changes the theme.</summary>
    static readonly int[] WorldsWithoutRain = [3, 5];

    readonly AW_Database db;
    /// <summary>
    /// Keyed first by language code, then by localization term.
    /// </summary>
    readonly IReadOnlyDictionary<string, Dictionary<string, string>> terms;
    readonly List<ContentError> errors;

    public ContentValidator(AW_Database db, IReadOnlyDictionary<string, Dictionary<string, string>> terms, List<ContentError> errors)
    {
        this.db = db;
        this.terms = terms;
        this.errors = errors;
    }

    /// <summary>
    /// A failed step does not stop the next one. The order here is the order of the report, which
    /// matters because the exception text prints only the first 12 faults.
    /// </summary>
    public void Validate()
    {
        Dragons();
        Skills();
        Eggs();
        PowerUps();
        Worlds();
        Chests();
        Quests();
        Progress();
        Store();
    }

    void Fail(string file, string place, string message) => errors.Add(new ContentError(file, place, message));

    /// <summary>
    /// Stops at the first mismatch, since one missing id shifts all that follow. With first = 1,
    /// the ids 1, 2, 4, 5 give one fault at $[2], where 4 stands in the place of 3.
    /// </summary>
    void Contiguous<T>(List<T> records, Func<T, int> id, int first, string file, string kind)
    {
        for (int i = 0; i < records.Count; i++)
        {
            if (id(records[i]) != first + i)
            {
                Fail(file, $"$[{i}].id", $"{kind} ids must run {first}..{first + records.Count - 1} in order; found {id(records[i])} where {first + i} belongs");
                return;
            }
        }
    }

    /// <summary>Exactly <paramref name="count"/> records with ids first..first + count − 1 in order.</summary>
    void ExactIds<T>(List<T> records, Func<T, int> id, int first, int count, string file, string kind, string what)
    {
        Contiguous(records, id, first, file, kind);
        // The count needs its own test because a list cut short is still in order: eggs 1..16 pass
        // Contiguous although the seventeenth is missing.
        if (records.Count != count)
        {
            Fail(file, "$", $"the game has {count} {what} (ids {first}..{first + count - 1}), found {records.Count}");
        }
    }

    void Term(string file, string place, string term)
    {
        if (string.IsNullOrEmpty(term))
        {
            Fail(file, place, "the localization term is empty");
            return;
        }

        // Each language that lacks the text gets its own fault, filed under that language's term
        // file, with the record that needs the term named in the message. A text of only spaces
        // counts as missing.
        foreach (var (language, table) in terms)
        {
            if (!table.TryGetValue(term, out string? text) || string.IsNullOrWhiteSpace(text))
            {
                Fail(ContentFiles.Terms(language), term, $"missing the text named by {file} {place}");
            }
        }
    }

    /// <summary>
    /// Optional excuses only an empty name; an optional name that is filled in must still be a
    /// known sound.
    /// </summary>
    void Clip(string file, string place, string name, bool optional = false)
    {
        if ((name.Length > 0 || !optional) && !ContentNames.Clips.Contains(name))
        {
            Fail(file, place, $"no sound is named \"{name}\"");
        }
    }

    /// <summary>
    /// Effects have no optional form, so an empty name is looked up like any other.
    /// </summary>
    void Effect(string file, string place, string name)
    {
        if (!ContentNames.Effects.Contains(name))
        {
            Fail(file, place, $"no effect is named \"{name}\"");
        }
    }

    void Dragons()
    {
        const string f = ContentFiles.Dragons;
        // Returning here keeps an empty list to one fault; otherwise the loops below would also
        // report each rarity, type and skill as missing.
        if (db.dragons.Count == 0)
        {
            Fail(f, "$", "there are no dragons");
            return;
        }

        Contiguous(db.dragons, d => d.id, 1, f, "dragon");
        for (int i = 0; i < db.dragons.Count; i++)
        {
            var d = db.dragons[i];
            string at = $"$[{i}]";
            if (string.IsNullOrWhiteSpace(d.name))
            {
                Fail(f, at + ".name", $"dragon {d.id} has no name");
            }

            Range(f, at + ".horizontalSpeed", d.horizontalSpeed, 2f, 6f);
            Range(f, at + ".verticalSpeed", d.verticalSpeed, 2f, 9.5f);
            Range(f, at + ".gravity", d.gravity, 4f, 19.6f);
            // The linker has already called SetTailTime on the dragon, so this checks the result
            // of that step, and a fault here may stem from the values it works from.
            Range(f, at + ".tailTime", d.tailTime, 0.1f, 1f);
            // The plain difference can be the long way round, so the shorter way is tested: angles
            // of 350 and 10 differ by 340, and the smaller of 340 and 20 is 20. Stopping at 179.9
            // leaves room for rounding just below a half turn.
            float turn = MathF.Abs(Rotations.ZDegrees(d.qForward) - Rotations.ZDegrees(d.qDown));
            if (MathF.Min(turn, 360f - turn) >= 179.9f)
            {
                Fail(f, at + ".qDown", "the sinking attitude must be less than half a turn from qForward, or the dragon flips");
            }

            Term(f, at + ".localizedDescription", d.localizedDescription);
        }

        // Each rarity and, below, each type needs a dragon, because eggs without a custom pool
        // draw by these values and would have nothing to hatch.
        foreach (DragonRarity rarity in Enum.GetValues<DragonRarity>())
        {
            if (!db.dragons.Exists(d => d.rarity == rarity))
            {
                Fail(f, "$", $"no dragon is {rarity}");
            }
        }

        foreach (DragonType type in Enum.GetValues<DragonType>())
        {
            if (!db.dragons.Exists(d => d.type == type))
            {
                Fail(f, "$", $"no dragon is of type {type}");
            }
        }

        // Matches on the id written in the file, not on the linked skill, so a dragon naming a
        // skill that has no record still counts here; the linker reports that case.
        foreach (int skillId in GameSkills.ById.Keys)
        {
            if (!db.dragons.Exists(d => d.skillId == skillId))
            {
                Fail(f, "$", $"no dragon has skill {skillId}, which the game uses");
            }
        }
    }

    void Range(string file, string place, float value, float min, float max)
    {
        // Both bounds are allowed. The test is written as a negated "inside" because comparisons
        // with NaN are false, so NaN is reported too, which "below min or above max" would let
        // through.
        if (!(value >= min && value <= max))
        {
            Fail(file, place, $"{value} is outside {min}..{max}");
        }
    }

    void Skills()
    {
        const string f = ContentFiles.Skills;
        for (int i = 0; i < db.skills.Count; i++)
        {
            var s = db.skills[i];
            string at = $"$[{i}]";
            Term(f, at + ".localizedName", s.localizedName);
            Term(f, at + ".localizedDescription", s.localizedDescription);
            // Skills that GameSkills does not list skip this block but still go through the checks
            // after it.
            if (GameSkills.ById.TryGetValue(s.id, out var use))
            {
                if (use.IsActive != s.isActive)
                {
                    Fail(f, at + ".isActive", $"skill {s.id} is {(use.IsActive ? "fired by the button" : "passive")} in the game");
                }

                // An empty list of accepted conditions puts no limit on the condition.
                if (use.AcceptedConditions.Length > 0 && Array.IndexOf(use.AcceptedConditions, s.activateCondition) < 0)
                {
                    Fail(f, at + ".activateCondition", $"skill {s.id} is checked {string.Join(" or ", use.AcceptedConditions)}, not {s.activateCondition}");
                }
            }

            if (s.isActive && (s.minValueCooldown <= 0 || s.maxValueCooldown <= 0))
            {
                Fail(f, at + ".minValueCooldown", $"active skill {s.id} needs a cooldown above 0 at every level");
            }

            if (s.id == 4 && (s.minValuePrimary <= 0 || s.maxValuePrimary <= 0))
            {
                Fail(f, at + ".minValuePrimary", "skill 4 divides the speed by its value, which must be above 0");
            }

            // these values are counter caps once truncated; below 1 the counter could never count
            bool capsPrimary = s.id is 115 or 124, capsSecondary = s.id == 134;
            // The smaller end of the pair decides, whichever way the value runs: 3 and 0.5 fail
            // because 0.5 truncates to 0. No id is in both groups, so the place named in the fault
            // is the field that was tested.
            if ((capsPrimary && MathF.Min(s.minValuePrimary, s.maxValuePrimary) < 1) || (capsSecondary && MathF.Min(s.minValueSecondary, s.maxValueSecondary) < 1))
            {
                Fail(f, at + (capsPrimary ? ".minValuePrimary" : ".minValueSecondary"), $"skill {s.id} caps a counter with this value, which must be at least 1");
            }
        }
    }

    void Eggs()
    {
        const string f = ContentFiles.Eggs;
        ExactIds(db.eggs, e => e.id, 1, 17, f, "egg", "egg kinds (6 rarity, 7 type, 4 special)");

        for (int i = 0; i < db.eggs.Count; i++)
        {
            var egg = db.eggs[i];
            string at = $"$[{i}]";
            if (egg.incubationTime <= 0)
            {
                Fail(f, at + ".incubationTime", $"egg {egg.id} must incubate at least one hour");
            }

            // Eggs 1..6 map to rarity values 0..5, so egg 3 must have rarity pool 2 and type pool
            // All. The casts tie egg ids to the numeric order of the enums; reordering the members
            // changes what is demanded here.
            if (egg.id is >= 1 and <= 6 && (egg.rarityPool != (AW_Egg.rarityDragonPool)(egg.id - 1) || egg.typePool != AW_Egg.typeDragonPool.All))
            {
                Fail(f, at + ".rarityPool", $"egg {egg.id} is the {(DragonRarity)(egg.id - 1)} egg and draws every type of that rarity");
            }

            // Eggs 7..13 map to type values 0..6 in the same way: egg 9 must have type pool 2 and
            // rarity pool All. Eggs 14..17 have no fixed pools and need only a dragon to hatch.
            if (egg.id is >= 7 and <= 13 && (egg.typePool != (AW_Egg.typeDragonPool)(egg.id - 7) || egg.rarityPool != AW_Egg.rarityDragonPool.All))
            {
                Fail(f, at + ".typePool", $"egg {egg.id} is the {(DragonType)(egg.id - 7)} egg and draws every rarity of that type");
            }

            if (PoolSize(egg) == 0)
            {
                Fail(f, at + ".customDragonPool", $"egg {egg.id} has no dragon to hatch");
            }

            Term(f, at + ".localizedName", egg.localizedName);
        }
    }

    /// <summary>
    /// A custom pool replaces the rarity and type filters entirely. Otherwise the dragons matching
    /// both filters are counted, with All accepting anything. The pool enums are compared with the
    /// dragon enums by number, so their members must keep the same values.
    /// </summary>
    int PoolSize(AW_Egg egg) => egg.customDragonPool.Count > 0
        ? egg.customDragonPool.Count
        : db.dragons.Count(d => (egg.rarityPool == AW_Egg.rarityDragonPool.All || (int)d.rarity == (int)egg.rarityPool)
            && (egg.typePool == AW_Egg.typeDragonPool.All || (int)d.type == (int)egg.typePool));

    void PowerUps()
    {
        const string f = ContentFiles.PowerUps;
        ExactIds(db.powerUps, p => p.id, 1, 12, f, "power-up", "power-ups");

        for (int i = 0; i < db.powerUps.Count; i++)
        {
            var p = db.powerUps[i];
            string at = $"$[{i}]";
            // Fails in both directions: power-up 1 not marked passive, or any other one marked
            // passive.
            if (p.isPassive != (p.id == 1))
            {
                Fail(f, at + ".isPassive", "only the Dragon Heart (1) is held rather than timed");
            }

            if (!p.isPassive && p.duration <= 0)
            {
                Fail(f, at + ".duration", $"power-up {p.id} must last at least a second");
            }

            // Zero passes; only a negative weight is refused.
            if (p.chance < 0)
            {
                Fail(f, at + ".chance", "a weight cannot be negative");
            }

            if (p.power is < 0 or > 10)
            {
                Fail(f, at + ".power", $"{p.power} is outside 0..10");
            }

            if (p.id == 7 && p.newTimeScale <= 0)
            {
                Fail(f, at + ".newTimeScale", "the game speed must stay above 0, or the slow-down never ends");
            }

            if (p.id == 4 && p.newCameraOrthographicSize <= 0)
            {
                Fail(f, at + ".newCameraOrthographicSize", "the camera size must be above 0");
            }

            // Either sound may be left empty, but the pickup effect below must be named.
            Clip(f, at + ".powerUpPickUpSound", p.powerUpPickUpSound, optional: true);
            Clip(f, at + ".powerUpDestroySound", p.powerUpDestroySound, optional: true);
            Effect(f, at + ".powerUpPickupParticles", p.powerUpPickupParticles);
            Term(f, at + ".localizedName", p.localizedName);
            Term(f, at + ".localizedDescription", p.localizedDescription);
        }
    }

    void Worlds()
    {
        const string f = ContentFiles.Worlds;
        // There is no return here, so the required worlds below are reported one by one as well,
        // and themes and royals are still checked.
        if (db.worlds.Count == 0)
        {
            Fail(f, "$", "there are no worlds");
        }

        // World ids may have gaps, so the needed ones are looked up singly instead of using
        // Contiguous. Further worlds, such as 8, are accepted.
        foreach (int needed in new[] { 0, 1, 2, 3, 4, 5, 6, 7, 11, 12, 13 })
        {
            if (db.GetWorld(needed) is null)
            {
                Fail(f, "$", $"world {needed} is needed by the game and does not exist");
            }
        }

        for (int i = 0; i < db.worlds.Count; i++)
        {
            var w = db.worlds[i];
            string at = $"$[{i}]";
            if (w.themes.Count == 0)
            {
                Fail(f, at + ".themes", $"world {w.id} has no theme");
            }

            if (w.royals.Count == 0)
            {
                Fail(f, at + ".royals", $"world {w.id} has no royal");
            }

            // A world without themes fails this test and possibly the rain test too, so one empty
            // list can give three faults.
            if (!w.themes.Exists(t => t.isNight))
            {
                Fail(f, at + ".themes", $"world {w.id} needs a night theme for the night skills");
            }

            if (Array.IndexOf(WorldsWithoutRain, w.id) < 0 && !w.themes.Exists(t => t.hasRain))
            {
                Fail(f, at + ".themes", $"world {w.id} needs a rain theme for the rain skill");
            }

            // Checks from the world to its themes; the loop over db.themes checks the other way.
            // Since a theme holds a single worldId, one listed by two worlds with different ids
            // fails for at least one of them.
            for (int k = 0; k < w.themes.Count; k++)
            {
                if (w.themes[k].worldId != w.id)
                {
                    Fail(ContentFiles.Themes, $"theme {w.themes[k].id}.worldId", $"is {w.themes[k].worldId}, but world {w.id} lists it");
                }
            }

            var c = w.tileChances;
            if (c.normalChance < 0 || c.royalChance < 0 || c.chestChance < 0 || c.powerUpChance < 0 || c.eggChance < 0 || c.stellarDonutChance < 0)
            {
                Fail(f, at + ".tileChances", "a weight cannot be negative");
            }

            // Single weights may be 0, but not all six, as a weighted draw needs a total above 0.
            if (c.normalChance + c.royalChance + c.chestChance + c.powerUpChance + c.eggChance + c.stellarDonutChance <= 0)
            {
                Fail(f, at + ".tileChances", "the weights add up to nothing");
            }

            // At 1 the curve must lie strictly between 1 and 5.4, and at 0 it must be below 5.4; a
            // value of exactly 5.4 fails at either point.
            if (w.closureCurve.Evaluate(1f) is <= 1f or >= 5.4f || w.closureCurve.Evaluate(0f) >= 5.4f)
            {
                Fail(f, at + ".closureCurve", "the gap must stay open (above 1) and narrower than the storm's 5.4");
            }

            if (w.spacingCurve.Evaluate(1f) < 2f)
            {
                Fail(f, at + ".spacingCurve", "towers closer than 2 units cannot be flown");
            }

            Clip(f, at + ".audioClip", w.audioClip);
            Effect(f, at + ".towerDestructionParticles", w.towerDestructionParticles);
            Term(f, at + ".localizedName", w.localizedName);
        }

        for (int i = 0; i < db.themes.Count; i++)
        {
            var t = db.themes[i];
            // Covers both an unknown world id and a world that leaves the theme out of its list;
            // the second half runs only when the world was found.
            if (db.GetWorld(t.worldId) is not { } world || !world.themes.Contains(t))
            {
                Fail(ContentFiles.Themes, $"$[{i}].worldId", $"theme {t.id} belongs to world {t.worldId}, which does not list it");
            }

            if (t.sky.Length < 2)
            {
                Fail(ContentFiles.Themes, $"$[{i}].sky", "a sky needs at least two colours");
            }
        }

        for (int i = 0; i < db.royals.Count; i++)
        {
            var r = db.royals[i];
            Effect(ContentFiles.Royals, $"$[{i}].deathParticles", r.deathParticles);
            // An empty list of clips passes, but each entry must name a known sound.
            for (int k = 0; k < r.deathAudioClips.Count; k++)
            {
                Clip(ContentFiles.Royals, $"$[{i}].deathAudioClips[{k}]", r.deathAudioClips[k]);
            }

            // The linker only reports worlds that name unknown royals; this finds the reverse, a
            // royal that no world names.
            if (!db.worlds.Exists(w => w.royals.Contains(r)))
            {
                Fail(ContentFiles.Royals, $"$[{i}]", $"royal {r.id} lives in no world");
            }
        }
    }

    void Chests()
    {
        const string f = ContentFiles.Chests;
        // Chest ids start at 0, so the six kinds are 0..5, unlike eggs and power-ups, which start
        // at 1.
        ExactIds(db.chests, c => c.id, 0, 6, f, "chest", "chest kinds");

        for (int i = 0; i < db.chests.Count; i++)
        {
            var c = db.chests[i];
            string at = $"$[{i}]";
            // X is the minimum and Y the maximum. Equal ends give a fixed amount, so [5, 5] passes
            // while [10, 5] fails.
            if (c.crowns.X < 0 || c.crowns.Y < c.crowns.X)
            {
                Fail(f, at + ".crowns", $"expected [minimum, maximum] with 0 ≤ minimum ≤ maximum, found [{c.crowns.X}, {c.crowns.Y}]");
            }

            if (c.chance < 0)
            {
                Fail(f, at + ".chance", "a weight cannot be negative");
            }

            Effect(f, at + ".brokenChestParticles", c.brokenChestParticles);
            Effect(f, at + ".brokenChestParticlesInSpace", c.brokenChestParticlesInSpace);
            for (int k = 0; k < c.explosionAudioClips.Count; k++)
            {
                Clip(f, $"{at}.explosionAudioClips[{k}]", c.explosionAudioClips[k]);
            }
        }
    }

    void Quests()
    {
        const string f = ContentFiles.Quests;
        if (db.quests.Count < 3)
        {
            Fail(f, "$", $"a quest set draws three different quests; found only {db.quests.Count}");
        }

        for (int i = 0; i < db.quests.Count; i++)
        {
            var q = db.quests[i];
            string at = $"$[{i}]";
            // The length is tested first because the else branch reads entries 0 to 2. Equal steps
            // are allowed: [5, 5, 10] passes, [5, 10, 8] fails.
            if (q.objectivesByDifficulty.Length != 3)
            {
                Fail(f, at + ".objectivesByDifficulty", $"expected 3 objectives (easy, medium, hard), found {q.objectivesByDifficulty.Length}");
            }
            else if (q.objectivesByDifficulty[0] <= 0 || q.objectivesByDifficulty[1] < q.objectivesByDifficulty[0] || q.objectivesByDifficulty[2] < q.objectivesByDifficulty[1])
            {
                Fail(f, at + ".objectivesByDifficulty", "objectives must be above 0 and not shrink with difficulty");
            }

            if (q.type is AW_Quest.QuestType.PlayGamesWithCertainDragonType or AW_Quest.QuestType.PlayGamesWithCertainDragonRarity or AW_Quest.QuestType.PlayGamesWithCertainWorld)
            {
                Fail(f, at + ".type", $"nothing reports {q.type}; such a quest could never be completed");
            }

            Term(f, at + ".localizedDescription", q.localizedDescription);
        }
    }

    void Progress()
    {
        const string f = ContentFiles.Progress;
        if (db.progressTrees.Count == 0)
        {
            Fail(f, "$", "there is no progress tree");
        }

        for (int i = 0; i < db.progressTrees.Count; i++)
        {
            var rows = db.progressTrees[i].TableListWithIndexLabels;
            string at = $"$[{i}].TableListWithIndexLabels";
            if (rows.Count is 0 or > 31)
            {
                Fail(f, at, $"a tree has 1 to 31 rows, found {rows.Count}");
            }

            for (int k = 0; k < rows.Count; k++)
            {
                // Progress must rise strictly, so 10, 20, 20 is reported at row [2]. Row 0 has no
                // predecessor and is not compared.
                if (k > 0 && rows[k].progress <= rows[k - 1].progress)
                {
                    Fail(f, $"{at}[{k}].progress", $"{rows[k].progress} does not rise above {rows[k - 1].progress}");
                }

                // Only the first row may give 0; a negative quantity fails in any row.
                if (rows[k].quantity < 0 || (k > 0 && rows[k].quantity == 0))
                {
                    Fail(f, $"{at}[{k}].quantity", "a reward row must give something");
                }
            }
        }
    }

    void Store()
    {
        if (db.crownsPacks.Count != 6)
        {
            Fail(ContentFiles.CrownsPacks, "$", $"the store offers 6 crowns packs, found {db.crownsPacks.Count}");
        }

        // Ordinal comparison treats ids that differ only in case as different.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < db.crownsPacks.Count; i++)
        {
            var p = db.crownsPacks[i];
            // Add returns false for an id already seen, so the first pack keeps it and the later
            // one is reported. Blank ids are caught before they reach the set.
            if (string.IsNullOrWhiteSpace(p.keyName) || !keys.Add(p.keyName))
            {
                Fail(ContentFiles.CrownsPacks, $"$[{i}].keyName", "each pack needs its own billing id");
            }

            if (p.amount <= 0)
            {
                Fail(ContentFiles.CrownsPacks, $"$[{i}].amount", "a pack must hold crowns");
            }
        }

        // Nest ids run 0..9, and both the order and the count of ten are checked.
        ExactIds(db.nests, n => n.id, 0, 10, ContentFiles.Nests, "nest", "nests");
    }
}
