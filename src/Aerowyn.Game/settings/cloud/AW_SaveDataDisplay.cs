/*
 * Writes the figures of one record into labels and images supplied by the scene builder. It keeps
 * no reference to the record, so the card is a snapshot until UpdateSaveDataDisplay runs again.
 * Terms are translated during that same call, so a language change also shows only at the next
 * update.
 */
using System.Globalization;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Settings.Cloud;

/// <summary>A summary card of one record: its dragons, eggs, crowns, donuts and nests, so two records can be compared at a glance.</summary>
public sealed class AW_SaveDataDisplay : Component
{
    public const string DragonsTerm = "S_SAVE_DATA_DISPLAY.DRAGONS";
    public const string HatchedTerm = "S_SAVE_DATA_DISPLAY.TOTAL_HATCHED_DRAGONS";
    public const string EggsTerm = "S_SAVE_DATA_DISPLAY.EGGS";
    public const string CrownsTerm = "S_POSTGAME.CROWNS";
    public const string DonutsTerm = "S_HOW_TO_PLAY.GAMEPLAY_ELEMENTS.STELLAR_DONUTS.TITLE";
    public const string NestsTerm = "S_SAVE_DATA_DISPLAY.NESTS_VALUE";

    public Label dragonsTMP { get; set; } = null!;

    public Label totalHatchedDragonsTMP { get; set; } = null!;

    public Label eggsTMP { get; set; } = null!;

    public Label crownsTMP { get; set; } = null!;

    public Label stellarDonutsTMP { get; set; } = null!;

    public Label nestsValueTMP { get; set; } = null!;

    public Sprite? lockedNest { get; set; }

    public Sprite? unlockedNest { get; set; }

    /// <summary>
    /// Runs parallel to nestLevelTMPs: one index stands for the same nest in both arrays and in the
    /// record's unlockedNests.
    /// </summary>
    public Image[] nestImages { get; set; } = [];

    public Label[] nestLevelTMPs { get; set; } = [];

    /// <summary>"&lt;alpha=#88&gt;Label: &lt;alpha=#FF&gt;value", the look of every line of the card.</summary>
    public static string Line(string label, long value) => "<alpha=#88>" + label + ": <alpha=#FF>" + value.ToString(CultureInfo.InvariantCulture);

    public void UpdateSaveDataDisplay(AW_SaveData saveData)
    {
        dragonsTMP.Text = Line(SettingsServices.Translate(Runtime, DragonsTerm), saveData.GetUnlockedDragons());
        totalHatchedDragonsTMP.Text = Line(SettingsServices.Translate(Runtime, HatchedTerm), saveData.GetTotalHatchedDragons());
        eggsTMP.Text = Line(SettingsServices.Translate(Runtime, EggsTerm), saveData.GetTotalEggs());
        crownsTMP.Text = Line(SettingsServices.Translate(Runtime, CrownsTerm), saveData.crowns);
        stellarDonutsTMP.Text = Line(SettingsServices.Translate(Runtime, DonutsTerm), saveData.stellarDonuts);
        nestsValueTMP.Text = Line(SettingsServices.Translate(Runtime, NestsTerm), saveData.GetNestCrownsValue());
        for (int i = 0; i < nestImages.Length; i++)
        {
            // A record may list fewer nests than the card has images. With a Count of 3, indexes 0
            // to 2 follow their flags and index 3 onward shows as locked.
            bool open = i < saveData.unlockedNests.Count && saveData.unlockedNests[i];
            nestImages[i].Sprite = open ? unlockedNest : lockedNest;
            // Changes only the alpha, so the tint given by the scene builder survives repeated
            // updates.
            nestImages[i].Color = open ? nestImages[i].Color.WithAlpha(1f) : nestImages[i].Color.WithAlpha(0.45f);
            // Allows a level array shorter than the image array; the extra images simply get no
            // number.
            if (i < nestLevelTMPs.Length)
            {
                nestLevelTMPs[i].GameObject.SetActive(open);
                // Written for locked nests too, though their label is hidden, so GetNestLevel has
                // to accept indexes beyond the end of unlockedNests.
                nestLevelTMPs[i].Text = saveData.GetNestLevel(i).ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
