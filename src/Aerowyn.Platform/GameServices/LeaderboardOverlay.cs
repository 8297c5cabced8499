/*
 * Shows one leaderboard as a tall sheet with a single close button. The constructor turns each
 * score into finished rank, score and date strings, so Draw only places text and shapes. Closing,
 * by the button or by Back, goes through the base overlay's Close.
 */
using System.Globalization;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Platform.Overlays;

namespace Aerowyn.Platform.GameServices;

/// <summary>The leaderboard view: this account's best scores, highest first.</summary>
public sealed class LeaderboardOverlay : Overlay
{
    public const string CloseLabel = "Close";

    readonly string title;
    readonly string subtitle;
    readonly (string Rank, string Score, string Date)[] rows;

    public LeaderboardOverlay(string leaderboardId, string player, IReadOnlyList<ScoreEntry> scores)
    {
        title = leaderboardId;
        subtitle = $"All time · {player}";
        // Rank is the position in the given list plus one. Nothing is sorted here, so the caller
        // must pass the scores highest first.
        rows = [.. scores.Select((s, i) => ((i + 1).ToString(CultureInfo.InvariantCulture), s.Score.ToString("N0", CultureInfo.InvariantCulture), s.MadeAtUtc.ToLocalTime().ToString("d MMM yyyy", CultureInfo.InvariantCulture)))];
        AddButton(CloseLabel, 240, 1640, 600, 120, Close);
    }

    public override void Back() => Close();

    public override void Draw(DrawList list)
    {
        OverlayStyle.TallSheet(list, "LEADERBOARD", title, 72);
        list.Text(subtitle, 540, 410, 36, OverlayStyle.SoftInk);
        if (rows.Length == 0)
        {
            list.Text("No scores yet.", 540, 800, 48, OverlayStyle.SoftInk);
            list.Text("Fly a run to set one!", 540, 870, 40, OverlayStyle.SoftInk);
        }

        for (int i = 0; i < rows.Length; i++)
        {
            // Rows are 96 high and 112 apart. A tenth row ends at 480 + 9 * 112 + 96 = 1584, just
            // above the close button at 1640.
            float y = 480 + (i * 112);
            // The first row is gold; after it, even indexes get a faint band and odd ones none.
            var fill = i == 0 ? OverlayStyle.Gold.WithAlpha(0.35f) : (i % 2 == 0 ? OverlayStyle.Quiet.WithAlpha(0.5f) : ColorF.Clear);
            list.Rectangle(130, y, 820, 96, fill, 28);
            list.Circle(200, y + 48, 34, i switch { 0 => OverlayStyle.Gold, 1 => ColorF.FromBytes(196, 204, 214), 2 => ColorF.FromBytes(214, 150, 96), _ => OverlayStyle.Quiet });
            list.Text(rows[i].Rank, 200, y + 48, 36, OverlayStyle.Ink);
            list.Text(rows[i].Date, 270, y + 48, 34, OverlayStyle.SoftInk, TextAlign.Left);
            list.Text(rows[i].Score, 910, y + 48, 48, OverlayStyle.Ink, TextAlign.Right);
        }

        OverlayStyle.Button(list, Buttons[0], primary: true);
    }
}
