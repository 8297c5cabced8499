/*
 * Holds the data for one kind of royal: its look, placement, behaviour, and the effect and sounds
 * of its death. The sprites are excluded from the JSON and must be assigned after loading.
 * AW_World refers to royals by id in its data and holds the resolved records in a list.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>One royal, a small creature the dragon eats.</summary>
public sealed class AW_Royal
{
    public enum RoyalBehaviour { Static = 0, Panic = 1, Vertical = 2, Hover = 3 }

    public int id { get; set; }
    public string name { get; set; } = "";
    [JsonIgnore] public Sprite? idle { get; set; }
    [JsonIgnore] public Sprite? idle2 { get; set; }
    public string deathParticles { get; set; } = "";
    public Vector3 transformOffset { get; set; }
    /// <summary>
    /// Starts at one on each axis, because a zero vector would shrink the royal to nothing when a
    /// record omits the scale.
    /// </summary>
    public Vector3 transformScale { get; set; } = Vector3.One;
    public Vector2 offset { get; set; }
    public Vector2 size { get; set; } = new(0.5f, 0.6f);
    public bool canSleep { get; set; }
    public bool hasExtraAtrezzo { get; set; }
    public Vector2 extraAtrezzoOffset { get; set; }
    public RoyalBehaviour behaviour { get; set; }

    /// <summary>Clip names, all played when eaten.</summary>
    public List<string> deathAudioClips { get; set; } = [];
    public int layer { get; set; }

    /// <summary>Painter parameters: body shape and colours.</summary>
    public RoyalLook look { get; set; } = new();

    public override string ToString() => $"{id} {name}";
}
