namespace Aerowyn.Engine.Physics;

/// <summary>
/// Which colliders a query sees: any of some tags (none given: every tag), a layer mask and
/// whether triggers count. The default sees everything. Build it once and keep it: it is a value
/// and queries with it allocate nothing.
/// </summary>
public readonly struct ColliderFilter
{
    readonly uint excludedLayers;

    public static ColliderFilter Everything => default;

    /// <summary>Only this tag (null: any).</summary>
    public string? Tag { get; init; }

    /// <summary>Any of these tags, besides <see cref="Tag"/> (null or empty: no further tags).</summary>
    public string[]? Tags { get; init; }

    /// <summary>Bit n set = layer n is seen.</summary>
    public uint LayerMask
    {
        get => ~excludedLayers;
        init => excludedLayers = ~value;
    }

    public bool ExcludeTriggers { get; init; }

    public static ColliderFilter WithTag(string tag) => new() { Tag = tag };

    public static ColliderFilter WithTags(params string[] tags) => new() { Tags = tags };

    public bool Accepts(Collider collider)
    {
        if (ExcludeTriggers && collider.IsTrigger)
        {
            return false;
        }

        if ((excludedLayers & (1u << collider.Layer)) != 0)
        {
            return false;
        }

        if (Tag is null && (Tags is null || Tags.Length == 0))
        {
            return true;
        }

        string tag = collider.Tag;
        if (Tag is not null && string.Equals(Tag, tag, StringComparison.Ordinal))
        {
            return true;
        }

        if (Tags is not null)
        {
            for (int i = 0; i < Tags.Length; i++)
            {
                if (string.Equals(Tags[i], tag, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
