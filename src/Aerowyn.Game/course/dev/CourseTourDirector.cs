/*
 * Lets a developer step through worlds and themes by keyboard while a caption reports the theme
 * and score. Enabling the component adds it to the runtime's render passes and disabling removes
 * it, so drawing goes through Render while Update only reads the keys. The arrow keys pick a theme
 * and hand it to Show, which gives it to the world manager first and then tells the column manager
 * to change.
 */
using System.Globalization;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Rendering.Developer;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Course.Dev;

/// <summary>The course tour's keys and caption: world and theme switches, a fresh row, and what is shown.</summary>
public sealed class CourseTourDirector : Component, IRenderPass
{
    public AW_WorldManager worlds { get; set; } = null!;

    public AW_TileManager tiles { get; set; } = null!;

    public CourseTourFlyer flyer { get; set; } = null!;

    public int Order => RenderLayers.Developer;

    public void Render(RenderContext context)
    {
        var theme = worlds.currentTheme;
        // With no theme yet, the theme's parts print as blanks and the score still shows.
        string caption = $"{theme?.name} (world {theme?.worldId}, theme {theme?.id})   score {AW_GameMode.instance.currentScore.ToString(CultureInfo.InvariantCulture)}";
        DeveloperText.Draw(context, caption, 24, 24, 30, ColorF.White);
    }

    protected override void OnEnable() => Runtime.AddRenderPass(this);

    protected override void OnDisable() => Runtime.RemoveRenderPass(this);

    protected override void Update()
    {
        var input = Runtime.Input;
        // The run's world: the manager's own runs ahead whenever a column draws a rift's destination.
        var list = worlds.worlds;
        var shown = AW_GameMode.instance.currentWorld;
        int index = shown is null ? 0 : list.IndexOf(shown);
        if (input.KeyPressed(Key.Right))
        {
            Show(list[(index + 1) % list.Count].themes[0]);
        }
        else if (input.KeyPressed(Key.Left))
        {
            // Adding the count before the remainder keeps index 0 from going negative: with four
            // worlds, (0 + 4 - 1) % 4 = 3, the last one.
            Show(list[(index + list.Count - 1) % list.Count].themes[0]);
        }
        else if (input.KeyPressed(Key.Up) && shown is not null)
        {
            var world = shown;
            // A theme missing from this world's list gives -1, so the step lands on the first
            // theme.
            int t = world.themes.IndexOf(AW_GameMode.instance.currentTheme!);
            Show(world.themes[(t + 1) % world.themes.Count]);
        }
        else if (input.KeyPressed(Key.Space))
        {
            tiles.RepositionTiles();
        }
    }

    void Show(Data.AW_Theme theme)
    {
        worlds.InitialGenerateTheme(theme);
        tiles.ChangeWorldInstantly();
    }
}
