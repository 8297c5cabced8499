using System.Numerics;

namespace Aerowyn.Engine.Physics;

/// <summary>
/// A queued report about pair <see cref="Key"/>; A is the collider that found it. The transform
/// versions tell whether a handler moved either side before the report's turn came.
/// </summary>
internal readonly record struct ContactEvent(ContactEventKind Kind, long Key, Collider A, Collider B, Vector2 Point, Vector2 Normal, int VersionA = 0, int VersionB = 0);
