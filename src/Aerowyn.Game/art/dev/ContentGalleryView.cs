/*
 * Shows the game's art pieces in a labelled grid that the user pages through. Awake loads the
 * content and cuts each art group into pages, Start writes the labels once the total is known,
 * Update moves the page index from input, and Render draws the page at that index. The component
 * is its own render pass, added while enabled and removed when disabled.
 */
using System.Globalization;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Rendering.Developer;

namespace Aerowyn.Game.Art.Dev;

/// <summary>Draws the gallery pages: one picture group per page run, labelled, on a checker of two tones.</summary>
public sealed class ContentGalleryView : Component, IRenderPass
{
    static readonly ColorF Backdrop = ColorF.FromHex("#2B3350");
    static readonly ColorF CellA = ColorF.FromHex("#3A4468");
    static readonly ColorF CellB = ColorF.FromHex("#445079");
    static readonly ColorF Title = ColorF.FromHex("#FFE9A8");

    /// <summary>
    /// Filled in Awake in order, so a page's Index is also its position in this list.
    /// </summary>
    readonly List<Page> pages = [];
    int page;

    public int Order => RenderLayers.Developer;

    public int PageCount => pages.Count;

    /// <summary>
    /// Counts from zero, while the label on screen counts from one.
    /// </summary>
    public int CurrentPage => page;

    protected override void Awake()
    {
        ContentBoot.LoadNow(Runtime);
        foreach (var group in Runtime.Game.Art.Pieces.GroupBy(p => p.Group))
        {
            var all = group.ToList();
            int perPage = PerPage(group.Key);
            // Division rounded up: 85 skill icons at 48 a page give (85 + 47) / 48 = 2 pages,
            // holding 48 and 37.
            int count = (all.Count + perPage - 1) / perPage;
            for (int i = 0; i < count; i++)
            {
                pages.Add(new Page(pages.Count, group.Key, count > 1 ? $"{group.Key} {i + 1}/{count}" : group.Key, all.Skip(i * perPage).Take(perPage).ToList(), Columns(group.Key)));
            }
        }
    }

    protected override void Start()
    {
        foreach (var p in pages)
        {
            p.Label = string.Create(CultureInfo.InvariantCulture, $"page {p.Index + 1} of {pages.Count}   right: next   down: next group");
        }
    }

    protected override void OnEnable() => Runtime.AddRenderPass(this);

    protected override void OnDisable() => Runtime.RemoveRenderPass(this);

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.KeyPressed(Key.Right) || input.KeyPressed(Key.Space) || input.PointerBegan)
        {
            page = (page + 1) % pages.Count;
        }
        else if (input.KeyPressed(Key.Left))
        {
            // Adding Count - 1 steps back without going negative: from page 0 of 5, (0 + 4) % 5 =
            // 4.
            page = (page + pages.Count - 1) % pages.Count;
        }
        else if (input.KeyPressed(Key.Down))
        {
            // the first page of the next group
            string group = pages[page].Group;
            do
            {
                // Moves at least once, then on until the group changes. Stopping at page 0 handles
                // the wrap from the last group, and also ends the loop when there is only one
                // group.
                page = (page + 1) % pages.Count;
            }
            while (pages[page].Group == group && page != 0);
        }

        if (input.BackPressed)
        {
            Runtime.RequestQuit();
        }
    }

    public void Render(RenderContext context)
    {
        DeveloperDraw.Rect(context, 0, 0, 1080, 1920, Backdrop);
        if (pages.Count == 0)
        {
            return;
        }

        var p = pages[page];
        DeveloperDraw.Text(context, p.Title, 40, 34, 56, Title);
        DeveloperDraw.Text(context, p.Label, 40, 100, 30, ColorF.White.WithAlpha(0.7f));
        int rows = (p.Pieces.Count + p.Columns - 1) / p.Columns;
        // Cells share 1000 pixels of width, and their height is capped so the rows end by 1880.
        // Forty dragons in five columns make eight rows: 200 * 1.1 = 220 is cut to 1720 / 8 = 215.
        float top = 160, cellW = 1000f / p.Columns, cellH = MathF.Min(cellW * (p.Tall ? 2.2f : 1.1f), (1880 - top) / Math.Max(1, rows));
        for (int i = 0; i < p.Pieces.Count; i++)
        {
            float x = 40 + (i % p.Columns * cellW), y = top + (i / p.Columns * cellH);
            DeveloperDraw.RoundedRect(context, x + 4, y + 4, cellW - 8, cellH - 8, 0.12f, (i + (i / p.Columns)) % 2 == 0 ? CellA : CellB);
            // The picture is 38 pixels shorter than its cell, which leaves a strip at the bottom
            // for the caption.
            DeveloperDraw.Picture(context, p.Pieces[i].Sprite.Texture, x + 10, y + 8, cellW - 20, cellH - 38);
            DeveloperDraw.Text(context, p.Pieces[i].Caption, x + 12, y + cellH - 32, 20, ColorF.White.WithAlpha(0.75f));
        }
    }

    /// <summary>
    /// Each count is a multiple of the group's column count in Columns, so a full page ends on a
    /// full row; change the two together.
    /// </summary>
    static int PerPage(string group) => group switch
    {
        "Dragons" => 40,
        "Skill icons" => 48,
        "Towers" => 14,
        "Skies" => 28,
        "Portraits" => 28,
        _ => 36,
    };

    static int Columns(string group) => group switch
    {
        "Dragons" => 5,
        "Skill icons" => 6,
        "Towers" => 7,
        "Skies" => 7,
        "Portraits" => 7,
        _ => 6,
    };

    sealed record Page(int Index, string Group, string Title, List<ArtPiece> Pieces, int Columns)
    {
        /// <summary>
        /// Set after construction, because the text includes the final page count.
        /// </summary>
        public string Label { get; set; } = "";

        /// <summary>
        /// Tests the start of Title, since a group with several pages has a suffix such as "Towers
        /// 1/2".
        /// </summary>
        public bool Tall => Title.StartsWith("Towers", StringComparison.Ordinal) || Title.StartsWith("Skies", StringComparison.Ordinal) || Title.StartsWith("Portraits", StringComparison.Ordinal);
    }
}
