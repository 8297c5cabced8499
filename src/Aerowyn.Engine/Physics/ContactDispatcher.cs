using System.Numerics;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Engine.Physics;

/// <summary>
/// Holds the reports of a physics step and hands them to the handler components once the query is
/// over. A start whose pair came apart before its turn (a handler disabled one side) is dropped;
/// an end is told only where its start was.
/// </summary>
internal sealed class ContactDispatcher
{
    // A step with a crowded column's contacts starting and ending fits without growing it.
    readonly List<ContactEvent> queue = new(128);
    bool delivering;

    public int Pending => queue.Count;

    public void QueueBegin(long key, Collider a, Collider b, bool trigger, Vector2 point, Vector2 normal) =>
        queue.Add(new ContactEvent(trigger ? ContactEventKind.TriggerEnter : ContactEventKind.ContactBegin, key, a, b, point, normal, a.Transform.Version, b.Transform.Version));

    public void QueueEnd(long key, Collider a, Collider b, bool trigger) =>
        queue.Add(new ContactEvent(trigger ? ContactEventKind.TriggerExit : ContactEventKind.ContactEnd, key, a, b, default, default));

    public void Clear() => queue.Clear();

    /// <summary>Delivers everything queued, including what handlers queue meanwhile.</summary>
    public void Deliver(ContactPairs pairs)
    {
        if (delivering)
        {
            return;
        }

        delivering = true;
        try
        {
            for (int i = 0; i < queue.Count; i++)
            {
                var e = queue[i];
                bool begins = e.Kind is ContactEventKind.ContactBegin or ContactEventKind.TriggerEnter;
                if (begins && (!e.A.IsRegistered || !e.B.IsRegistered || Parted(e, pairs) || !pairs.MarkBeginDelivered(e.Key)))
                {
                    continue;
                }

                Tell(e.A, e.B, e, e.Normal);
                Tell(e.B, e.A, e, -e.Normal);
            }
        }
        finally
        {
            queue.Clear();
            delivering = false;
        }
    }

    /// <summary>
    /// True when an earlier handler moved either side so that the two no longer touch (the row
    /// was laid out anew, say): that start is forgotten rather than told late.
    /// </summary>
    static bool Parted(in ContactEvent e, ContactPairs pairs)
    {
        if (e.A.Transform.Version == e.VersionA && e.B.Transform.Version == e.VersionB)
        {
            return false;
        }

        if (e.A.Touches(e.B))
        {
            return false;
        }

        pairs.Forget(e.Key);
        return true;
    }

    static void Tell(Collider self, Collider other, in ContactEvent e, Vector2 normal)
    {
        var go = self.GameObject;
        if (go.IsDestroyed)
        {
            return;
        }

        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (e.Kind)
                {
                    case ContactEventKind.ContactBegin when component is IContactHandler handler:
                        handler.OnContactBegin(new Contact(self, other, e.Point, normal));
                        break;
                    case ContactEventKind.ContactEnd when component is IContactHandler handler:
                        handler.OnContactEnd(self, other);
                        break;
                    case ContactEventKind.TriggerEnter when component is ITriggerHandler handler:
                        handler.OnTriggerEnter(self, other);
                        break;
                    case ContactEventKind.TriggerExit when component is ITriggerHandler handler:
                        handler.OnTriggerExit(self, other);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"PHYSICS ► A contact handler on '{go.Name}' failed: {ex}");
            }
        }
    }
}
