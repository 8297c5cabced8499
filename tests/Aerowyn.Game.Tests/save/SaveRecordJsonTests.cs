/*
 * Guards the stored format of save records with random data. For each generated record, the
 * source-generated serializer must write the same JSON as the reflection-based one, and the record
 * must come back unchanged after being saved to a file and decoded. Records supplies the values,
 * and Record puts them into an AW_SaveData through reflection and by hand. The same general JSON
 * text serves as the yardstick for both checks.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;
using Aerowyn.Game.Tests.Support;
using CsCheck;

namespace Aerowyn.Game.Tests.Save;

public sealed class SaveRecordJsonTests
{
    /// <summary>
    /// These two arrays must stay above Records: static fields are initialised in textual order,
    /// and Records reads IntFields.Length while it is being built.
    /// </summary>
    static readonly FieldInfo[] IntFields = Fields(typeof(int));
    static readonly FieldInfo[] BoolFields = Fields(typeof(bool));

    // How records were written before the generated writer: stored files and the cloud copies of other builds are these bytes.
    static readonly JsonSerializerOptions General = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    /// <summary>
    /// Numbers cover the whole int range and lengths go past or below what the game accepts, for
    /// example 0 to 12 nest levels where CheckIntegrity wants ten. The round trip must return such
    /// values as they are, because decoding does not repair them.
    /// </summary>
    static readonly Gen<AW_SaveData> Records =
        from ints in Gen.Int.Array[IntFields.Length]
        from bools in Gen.Bool.Array[BoolFields.Length]
        from date in Gen.String
        from dragons in Gen.Select(Gen.Int, Gen.Int, Gen.Int, Gen.Bool.Array[0, 40], Gen.Bool).Array[0, 80]
        from eggs in Gen.Select(Gen.Int, Gen.Int, Gen.Int, Gen.Bool).List[0, 20]
        from quests in Gen.Select(Gen.Int, Gen.Int[0, 2], Gen.Int, Gen.Bool, Gen.Int).List[0, 5]
        from nests in Gen.Bool.List[0, 12]
        from levels in Gen.Int.Array[0, 12]
        select Record(ints, bools, date, dragons, eggs, quests, nests, levels);

    [Fact]
    public void The_generated_writer_writes_the_bytes_of_the_general_one_and_every_record_reads_back_whole_from_the_file()
    {
        // A fresh folder name for each run keeps parallel or repeated runs from reading each
        // other's files.
        string profile = Path.Combine(Path.GetTempPath(), "aerowyn-json-" + Guid.NewGuid().ToString("N"));
        try
        {
            // One store, as the game has: it is used from one thread.
            var store = PersistenceFixture.NewStore(profile);
            Records.Sample(
                record =>
                {
                    // Taken before saving, so that it also shows up any change that saving might
                    // make to the record.
                    string general = JsonSerializer.Serialize(record, General);
                    Assert.Equal(general, JsonSerializer.Serialize(record, SaveDataJson.Default.AW_SaveData));

                    var saved = store.Save(AW_PersistenceManager.SaveKey, record, SaveDataJson.Default.AW_SaveData);
                    Assert.True(saved.Ok, saved.Message);
                    var read = new AW_SaveData();
                    // The bytes are read from the main file, not from memory, so the check
                    // includes whatever the store puts around the JSON.
                    var loaded = store.DecodeInto(File.ReadAllBytes(store.MainPath), AW_PersistenceManager.SaveKey, read);
                    Assert.True(loaded.Ok, loaded.Message);
                    // Comparing the JSON text covers nested lists and entries too, which comparing
                    // the two objects by reference would not.
                    Assert.Equal(general, JsonSerializer.Serialize(read, General));
                },
                threads: 1);
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    static AW_SaveData Record(
        int[] ints,
        bool[] bools,
        string date,
        (int Shards, int Highscore, int Score, bool[] Rewards, bool Favourite)[] dragons,
        List<(int Egg, int Time, int Slot, bool Notified)> eggs,
        List<(int Quest, int Difficulty, int Progress, bool Completed, int Aux)> quests,
        List<bool> nests,
        int[] levels)
    {
        var record = TestCatalogue.StartingRecord();
        for (int i = 0; i < IntFields.Length; i++)
        {
            // Value i belongs to field i. The generator sized the array from the same IntFields,
            // so the two cannot differ in length.
            IntFields[i].SetValue(record, ints[i]);
        }

        for (int i = 0; i < BoolFields.Length; i++)
        {
            BoolFields[i].SetValue(record, bools[i]);
        }

        // Fields that are neither int nor bool are filled by hand from here on. A new field of
        // another type keeps its starting value in every sample until it is added both here and to
        // Records.
        record.lastDate = date;
        record.dragonPersistence = [.. dragons.Select(d => new AW_DragonPersistence { dragonShards = d.Shards, highscore = d.Highscore, score = d.Score, collectedRewards = d.Rewards, isFavourite = d.Favourite })];
        record.eggItems = [.. eggs.Select(e => new AW_EggItem { eggID = e.Egg, remainingTime = e.Time, nestedSlot = e.Slot, notified = e.Notified })];
        record.activeQuests = [.. quests.Select(q => new AW_ActiveQuest { questID = q.Quest, difficulty = (AW_Quest.QuestDifficulty)q.Difficulty, progress = q.Progress, completed = q.Completed, aux = q.Aux })];
        record.unlockedNests = nests;
        record.nestLevels = levels;
        return record;
    }

    /// <summary>
    /// Selects by exact type, so a new public int or bool field joins the test by itself. Enums,
    /// arrays and static fields are left out.
    /// </summary>
    static FieldInfo[] Fields(Type type) => [.. typeof(AW_SaveData).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == type)];
}
