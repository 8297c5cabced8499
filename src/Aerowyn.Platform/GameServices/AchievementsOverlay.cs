/*
 * Shows a fixed snapshot of achievement progress, nine rows at a time. The constructor turns the
 * percentages into fractions and labels, so Draw only places them; the More button changes the
 * page that Draw reads.
 */
using System.Globalization;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Platform.Overlays;

namespace Aerowyn.Platform.GameServices;

/// <summary>The achievements view: each achievement with its progress; the list scrolls by pages.</summary>
public sealed class AchievementsOverlay : Overlay
{
    public const string CloseLabel = "Close";
    public const string MoreLabel = "More";
    const int PerPage = 9;

    readonly (string Name, float Fraction, string Percent)[] rows;
    readonly string summary;
    readonly OverlayButton more;
    int page;

    public AchievementsOverlay(IReadOnlyList<(string Id, double Percent)> achievements)
    {
        // Percentages are rounded down, so 99.9 reads "99%" and never looks complete. The fraction
        // is not limited here; Draw clamps it for the bar.
        rows = [.. achievements.Select(a => (a.Id, (float)(a.Percent / 100), a.Percent >= 100 ? "Unlocked" : $"{Math.Floor(a.Percent).ToString(CultureInfo.InvariantCulture)}%"))];
        summary = $"{rows.Count(r => r.Fraction >= 1)} of {rows.Length} unlocked";
        // Draw takes Buttons[0] as the primary Close button, so this must stay the first button
        // added.
        AddButton(CloseLabel, 130, 1640, 400, 120, Close);
        // Wraps round to the first page: with two pages, 1 becomes (1 + 1) % 2 = 0.
        more = AddButton(MoreLabel, 550, 1640, 400, 120, () => page = (page + 1) % PageCount);
        more.Enabled = PageCount > 1;
    }

    /// <summary>
    /// Rounds up: 12 rows give (12 + 8) / 9 = 2 pages. The minimum of 1 keeps the remainder in the
    /// More action from dividing by zero on an empty list.
    /// </summary>
    public int PageCount => Math.Max(1, (rows.Length + PerPage - 1) / PerPage);

    public override void Back() => Close();

    public override void Draw(DrawList list)
    {
        OverlayStyle.TallSheet(list, "ACHIEVEMENTS", summary, 56);
        if (rows.Length == 0)
        {
            list.Text("Nothing reported yet.", 540, 800, 48, OverlayStyle.SoftInk);
        }

        for (int i = 0; i < PerPage; i++)
        {
            // With 12 rows, page 1 starts at row 9 and stops after three.
            int at = (page * PerPage) + i;
            if (at >= rows.Length)
            {
                break;
            }

            var row = rows[at];
            // The ninth row starts at 420 + 8 * 134 = 1492 and ends at 1610, just above the
            // buttons at 1640.
            float y = 420 + (i * 134);
            bool done = row.Fraction >= 1;
            list.Rectangle(130, y, 820, 118, done ? OverlayStyle.Accent.WithAlpha(0.14f) : OverlayStyle.Quiet.WithAlpha(0.45f), 30);
            list.Circle(196, y + 59, 38, done ? OverlayStyle.Gold : OverlayStyle.Quiet);
            list.Circle(196, y + 59, 18, done ? ColorF.White : OverlayStyle.SoftInk.WithAlpha(0.4f));
            list.Text(row.Name, 262, y + 40, 38, done ? OverlayStyle.Ink : OverlayStyle.SoftInk, TextAlign.Left);
            list.Text(row.Percent, 920, y + 40, 30, done ? OverlayStyle.AccentDark : OverlayStyle.SoftInk, TextAlign.Right);
            list.Rectangle(262, y + 80, 658, 14, OverlayStyle.Quiet, 7);
            // The clamp keeps the fill inside its 658-wide track; 37.5 percent fills 246.75.
            list.Rectangle(262, y + 80, 658 * Math.Clamp(row.Fraction, 0, 1), 14, done ? OverlayStyle.Accent : OverlayStyle.Gold, 7);
        }

        OverlayStyle.Button(list, Buttons[0], primary: true);
        OverlayStyle.Button(list, more, primary: false);
    }
}
