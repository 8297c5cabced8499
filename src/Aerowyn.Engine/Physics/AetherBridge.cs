using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Aerowyn.Engine.Physics;

/// <summary>
/// The one place where our vectors meet the collision library's, and where its distance proxies
/// are filled with arrays we own, so that a shape that changes size is updated in place.
/// </summary>
internal static class AetherBridge
{
    public static AetherVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AetherVector2 v) => new(v.X, v.Y);

    /// <summary>A proxy over <paramref name="vertices"/> (shared, not copied) with a rounding radius.</summary>
    public static DistanceProxy MakeProxy(AetherVector2[] vertices, float radius)
    {
        var proxy = default(DistanceProxy);
        ProxyVertices(ref proxy) = vertices;
        ProxyRadius(ref proxy) = radius;
        return proxy;
    }

    public static void SetProxyRadius(ref DistanceProxy proxy, float radius) => ProxyRadius(ref proxy) = radius;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    static extern ref AetherVector2[] ProxyVertices(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    static extern ref float ProxyRadius(ref DistanceProxy proxy);
}
