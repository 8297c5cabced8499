using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Scenes.Developer;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Course.Pickups.Dev;

/// <summary>
/// Every pickup as the course shows it, standing still for a look: <c>--dev --scene Dev_Pickups</c> lays out the
/// twelve power-up bubbles, royals of the first world, the six chest kinds, a mystery egg and a stellar donut, all
/// animated; a click sends a burst of loot from the middle to the counters.
/// </summary>
public sealed class PickupGalleryScene : IDeveloperScene
{
    public string SceneName => "Dev_Pickups";

    public void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        ContentBoot.LoadNow(runtime);
        var managers = scene.CreateObject("Gallery Managers");
        managers.AddComponent<AW_GameMode>();
        managers.AddComponent<AW_PersistenceManager>();
        managers.AddComponent<AW_AudioManager>();
        managers.AddComponent<AW_VibrationManager>();
        var pictures = CoursePictures.For(runtime);
        var db = runtime.Game.Database;

        var cameraObject = scene.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<OrthographicCamera>();
        camera.BackgroundColor = Engine.Mathematics.ColorF.FromHex("#7FB6E8");
        var shelf = scene.CreateObject("Shelf").Transform;

        for (int i = 0; i < db.powerUps.Count; i++)
        {
            var display = PickupDisplays.PowerUp(shelf, pictures);
            display.Transform.Position = Grid(i, 4, 3.7f, 1.3f);
            display.powerUps = [db.powerUps[i]];
            display.EnablePowerUp();
        }

        for (int i = 0; i < 4; i++)
        {
            var royal = PickupDisplays.Royal(Stand(shelf, Grid(i, 4, -0.2f, 1.3f)), pictures);
            royal.EnableRoyal();
        }

        for (int i = 0; i < db.chests.Count; i++)
        {
            var chest = PickupDisplays.Chest(Stand(shelf, Grid(i, 6, -1.9f, 0.9f)), pictures);
            chest.EnableChest();
            chest.chest = db.chests[i];
            chest.spriteRenderer.Sprite = pictures.Chest(db.chests[i]);
            chest.extraAtrezzo?.SetActive(db.chests[i].hasExtraRunes);
        }

        PickupDisplays.Egg(Stand(shelf, new Vector3(-1f, -3.6f, 0)), pictures).EnableEgg();
        var donut = PickupDisplays.Donut(Stand(shelf, new Vector3(1f, -4.1f, 0)), pictures);
        donut.EnableDonut();

        var loot = LootBuilder.Create(shelf, pictures);
        scene.CreateObject("Loot Source").AddComponent(new PickupGalleryLoot { loot = loot });
        Log.Info("<b><color=cyan>COURSE ► </color></b>Pickups gallery: click for a burst of loot.");
    }

    /// <summary>The k-th place of rows <paramref name="columns"/> wide, <paramref name="gap"/> apart, the first row at <paramref name="top"/>.</summary>
    static Vector3 Grid(int k, int columns, float top, float gap)
    {
        int row = k / columns, column = k % columns;
        return new Vector3((column - ((columns - 1) / 2f)) * gap, top - (row * gap), 0);
    }

    /// <summary>An invisible stand the tower-borne displays sit on, as they sit on a tower's tip.</summary>
    static Transform Stand(Transform shelf, Vector3 at)
    {
        var stand = GameObject.Create("Stand", shelf).Transform;
        stand.Position = at;
        return stand;
    }
}
