/*
 * Moves the playground's detector every Update and turns its contact and trigger callbacks into
 * feed entries and log lines. Only starts are reported, because the end and exit callbacks keep
 * the interfaces' empty defaults. Feed and View should be the instances the painter uses, so that
 * reports show up and the pointer maps to the drawn world.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Engine.Physics.Developer;

/// <summary>
/// The playground's mover: flies right on a wave and wraps around; while the pointer is held it
/// chases the pointer instead. Prints every report it hears.
/// </summary>
internal sealed class PlaygroundMover : Component, IContactHandler, ITriggerHandler
{
    const float Speed = 3.2f;
    const float ChaseRate = 10f;

    public ContactFeed Feed { get; set; } = new();

    public OrthoView View { get; set; } = OrthoView.Default;

    public float Left { get; set; } = -5f;

    public float Right { get; set; } = 13f;

    public void OnContactBegin(in Contact contact) => Report("contact", contact.Other, contact.Point, trigger: false);

    /// <summary>
    /// A trigger report carries no contact point, so the flash goes to the point on the other
    /// collider nearest this collider's object.
    /// </summary>
    public void OnTriggerEnter(Collider collider, Collider other) => Report("trigger", other, other.ClosestPoint(new Vector2(collider.Transform.Position.X, collider.Transform.Position.Y)), trigger: true);

    protected internal override void Update()
    {
        var p = Transform.LocalPosition;
        float dt = Time.DeltaTime;
        if (Runtime.Input.PointerHeld)
        {
            var target = View.ToWorld(Runtime.Input.PointerCanvasPosition);
            // The step covers a share of the remaining distance: 0.16 at 0.016 s. The clamp makes
            // frames of 0.1 s or longer land on the target instead of overshooting.
            var next = Vector2.Lerp(new Vector2(p.X, p.Y), target, Math.Clamp(dt * ChaseRate, 0, 1));
            Transform.LocalPosition = new Vector3(next, p.Z);
            return;
        }

        float x = p.X + (Speed * dt);
        if (x > Right)
        {
            x = Left;
        }

        // Height comes from the clock alone, not from the previous height, so letting go of the
        // pointer puts the mover straight back on the wave, between -3.6 and 3.6.
        float y = MathF.Sin((float)Time.Time * 1.7f) * 3.6f;
        Transform.LocalPosition = new Vector3(x, y, p.Z);
    }

    void Report(string kind, Collider other, Vector2 point, bool trigger)
    {
        // The invariant culture keeps the decimal point the same on every machine.
        string line = string.Create(CultureInfo.InvariantCulture, $"{Time.Time,6:0.00}s  {kind,-7}  {other.Name} ({other.Tag})  at {point.X:0.00}, {point.Y:0.00}");
        Feed.Add(line, point, (float)Time.Time, trigger);
        Log.Info("PHYSICS ► " + line);
    }
}
