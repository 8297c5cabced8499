using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// Builds the skill creatures, each switched off until its skill calls it: the ghost head, the twin crows, the
/// death scythe, the crow gift with its sack, and the three souls of the wisps. Every creature but the souls
/// collects what it touches.
/// </summary>
public static class SkillCreatures
{
    /// <summary>Creatures fly just behind the dragon.</summary>
    public const int CreaturesOrder = FlightBuilder.DragonOrder - 2;

    public const float PickupRadius = 0.42f;

    public static AW_Companion GhostHead(Transform root, Runtime runtime, AW_DragonController dragon)
    {
        var ghost = Companion(root, "Ghost Head", dragon, minRadius: 1f, out var head);
        var picture = Picture(head, SkillArt.SpriteOf(runtime, SkillArt.GhostHead, 1.05f), CreaturesOrder);
        picture.Color = ColorF.White.WithAlpha(0.92f);
        Collects(head, dragon);
        return ghost;
    }

    public static (GameObject Pair, AW_Companion First, AW_Companion Second) TwinCrows(Transform root, Runtime runtime, AW_DragonController dragon)
    {
        var pair = Off(root, "Twin Crows");
        var first = Crow(pair.Transform, runtime, dragon, "Twin Crow 1", 0f);
        var second = Crow(pair.Transform, runtime, dragon, "Twin Crow 2", 0.08f);
        second.phase = 1.7f;

        // The pair's root stays off until the skill enables it; both crows go with it.
        first.GameObject.SetActive(true);
        second.GameObject.SetActive(true);
        return (pair, first, second);
    }

    public static GameObject CrowGift(Transform root, Runtime runtime, AW_DragonController dragon)
    {
        var crow = Crow(root, runtime, dragon, "Crow Gift", 0.04f);
        var sack = GameObject.Create("Sack", crow.head).Transform;
        sack.LocalPosition = new Vector3(0.05f, -0.38f, 0f);
        Picture(sack, SkillArt.SpriteOf(runtime, SkillArt.Sack, 0.42f), CreaturesOrder + 1);
        return crow.GameObject;
    }

    /// <summary>The scythe spins about the dragon with its blade out at arm's length; the blade is what collects.</summary>
    public static GameObject DeathScythe(Transform root, Runtime runtime, AW_DragonController dragon)
    {
        var scythe = Off(root, "Death Scythe");
        Picture(scythe.Transform, SkillArt.SpriteOf(runtime, SkillArt.Scythe, 2.3f, new Vector2(0.5f, 0.44f)), CreaturesOrder);
        var blade = GameObject.Create("Blade", scythe.Transform);
        blade.Transform.LocalPosition = new Vector3(0.6f, 0.74f, 0f);
        Collects(blade.Transform, dragon, radius: 0.45f);
        return scythe;
    }

    public static (GameObject Wisps, GameObject[] Souls) WillOfTheWisps(Transform root, Runtime runtime)
    {
        var wisps = Off(root, "Will-o'-the-Wisps");
        var sprite = SkillArt.SpriteOf(runtime, SkillArt.Wisp, 0.62f);
        var souls = new GameObject[3];
        for (int i = 0; i < souls.Length; i++)
        {
            var soul = GameObject.Create($"Soul {i + 1}", wisps.Transform);
            soul.SetActive(false);
            Picture(soul.Transform, sprite, FlightBuilder.DragonOrder + 1);
            soul.AddComponent(new WispSoul { angle = 90f + (i * 120f) });
            souls[i] = soul;
        }

        return (wisps, souls);
    }

    static AW_Companion Crow(Transform root, Runtime runtime, AW_DragonController dragon, string name, float beatOffset)
    {
        var crow = Companion(root, name, dragon, minRadius: 0.9f, out var head);
        var up = SkillArt.SpriteOf(runtime, SkillArt.CrowUp, 0.85f);
        var down = SkillArt.SpriteOf(runtime, SkillArt.CrowDown, 0.85f);
        var picture = Picture(head, up, CreaturesOrder);
        head.GameObject.AddComponent(new CompanionWings { picture = picture, up = up, down = down, beatSeconds = 0.16f + beatOffset });
        Collects(head, dragon);
        return crow;
    }

    /// <summary>A companion: its root keeps to the dragon's x, its head parent drifts, its head bobs.</summary>
    static AW_Companion Companion(Transform root, string name, AW_DragonController dragon, float minRadius, out Transform head)
    {
        var companion = Off(root, name);
        var headParent = GameObject.Create("Head Parent", companion.Transform).Transform;
        head = GameObject.Create("Head", headParent).Transform;
        return companion.AddComponent(new AW_Companion { dragonController = dragon, headParent = headParent, head = head, minRadius = minRadius });
    }

    static void Collects(Transform part, AW_DragonController dragon, float radius = PickupRadius)
    {
        var zone = part.GameObject.AddComponent<CircleCollider>();
        zone.Radius = radius;
        zone.IsTrigger = true;
        zone.DetectsContacts = true;
        part.GameObject.AddComponent(new AW_CompanionTrigger { dragonController = dragon });
    }

    static SpriteRenderer Picture(Transform part, Sprite sprite, int order)
    {
        var picture = part.GameObject.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = order;
        return picture;
    }

    /// <summary>A creature's root, off until its skill enables it (so nothing of it wakes before).</summary>
    static GameObject Off(Transform root, string name)
    {
        var go = GameObject.Create(name, root);
        go.SetActive(false);
        return go;
    }
}
