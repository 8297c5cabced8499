/*
 * Holds the data of one dragon, as read from the data files and completed at load. References such
 * as the skill, sprites and catalogue stay out of the JSON; the skill is stored as an id and
 * resolved afterwards. The other part of the class reads these properties to sort and to find
 * ownership, and overwrites the stats, rotations and tail when they are generated.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>One dragon of the catalogue: flight stats, tail, colours and its one skill.</summary>
public sealed partial class AW_Dragon : IComparable<AW_Dragon>
{
    /// <summary>
    /// AW_Egg compares these numbers with its typeDragonPool by integer cast, so both enums must
    /// stay aligned; 7 is taken there by All.
    /// </summary>
    public enum DragonType { Western = 0, Leviathan = 1, Feathered = 2, Eastern = 3, Mountain = 4, Fairy = 5, Cosmic = 6 }

    /// <summary>
    /// The numeric order is the sort order in CompareTo, and the values must match the egg's
    /// rarityDragonPool, where 6 means All.
    /// </summary>
    public enum DragonRarity { Common = 0, Uncommon = 1, Rare = 2, Epic = 3, Legendary = 4, Mythic = 5 }

    public enum ControllerType { Tap = 0, RTap = 1, Hold = 2, RHold = 3, GoToTap = 4, Follow = 5 }

    public enum TailSize { Tiny = 0, Short = 1, Medium = 2, Large = 3, Massive = 4 }

    public enum TailType
    {
        Reptile = 0, Lion = 1, Scorpion = 2, Demon = 3, Imp = 4, Armadillo = 5, Rattlesnake = 6, Kite = 7,
        Balanced = 8, Plane = 9, Chameleos = 10, Slim = 11, Whale = 12, Leviathan = 13, SmallerWhale = 14, NoTail = 15,
    }

    /// <summary>
    /// Lookups treat an id outside 1 to the list's count as the first dragon, so ids must stay
    /// within that range to be found.
    /// </summary>
    public int id { get; set; }
    public string name { get; set; } = "";
    public DragonType type { get; set; }
    public DragonRarity rarity { get; set; }
    public ControllerType controlType { get; set; }
    public float horizontalSpeed { get; set; }
    public float verticalSpeed { get; set; }
    public float gravity { get; set; } = 9.8f;
    public bool canRotate { get; set; } = true;
    public Quaternion qForward { get; set; } = Rotations.AboutZ(60f);
    public Quaternion qDown { get; set; } = Rotations.AboutZ(-90f);
    public string description { get; set; } = "";
    public string localizedDescription { get; set; } = "";
    [JsonIgnore] public Sprite? dragonUp { get; set; }
    [JsonIgnore] public Sprite? dragonDown { get; set; }
    public bool isWinged { get; set; }
    public ColorF primaryColor { get; set; }
    public ColorF secondaryColor { get; set; }
    public ColorF nameColor { get; set; }
    public Vector3 mouthOffset { get; set; }
    public Vector3 tailPosition { get; set; }
    public TailType tailType { get; set; }
    /// <summary>
    /// Starts at 0.17 and falls to 0 at the end; SetTailShape replaces the whole curve.
    /// </summary>
    public Curve tailShape { get; set; } = new(new Keyframe(0, 0.17f), new Keyframe(1, 0));
    public ColorGradient tailColor { get; set; } = ColorGradient.Solid(ColorF.White);
    public TailSize tailSize { get; set; }
    /// <summary>
    /// Does not follow tailSize by itself: SetTailTime must run after the size changes.
    /// </summary>
    public float tailTime { get; set; } = 0.35f;
    public float tailMinVertexDistance { get; set; } = 0.05f;
    /// <summary>
    /// Ignored in JSON because the key "skill" carries the number held by skillId.
    /// </summary>
    [JsonIgnore] public AW_Skill? skill { get; set; }

    /// <summary>The catalogue this dragon belongs to (the loader sets it); its save link says what is owned.</summary>
    [JsonIgnore] public AW_Database? database { get; set; }
    public ColorF skillColor { get; set; }

    /// <summary>Id of <see cref="skill"/> in the data files; the loader resolves it.</summary>
    [JsonPropertyName("skill")] public int skillId { get; set; }

    /// <summary>Painter parameters: belly, horns and eye colours, horn and pattern styles.</summary>
    public DragonLook look { get; set; } = new();
}
