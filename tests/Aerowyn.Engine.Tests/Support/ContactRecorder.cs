/*
 * Turns contact and trigger callbacks into an ordered list of strings that a test can compare or
 * count. The four callbacks append to Journal as they arrive, contact starts also keep the full
 * Contact, and both kinds of start then run OnStart.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Physics;

namespace Aerowyn.Engine.Tests.Support;

/// <summary>Writes every contact and trigger report of its object as "kind:other", and can act on a start.</summary>
public sealed class ContactRecorder : Component, IContactHandler, ITriggerHandler
{
    public List<string> Journal { get; } = [];

    public List<Contact> Contacts { get; } = [];

    public Action<Collider, Collider>? OnStart { get; set; }

    public int Count(string entry) => Journal.Count(e => e == entry);

    public void OnContactBegin(in Contact contact)
    {
        Journal.Add("begin:" + contact.Other.Name);
        Contacts.Add(contact);
        // Runs after the entry is stored, so whatever the callback sets off is journaled behind
        // it.
        OnStart?.Invoke(contact.Collider, contact.Other);
    }

    public void OnContactEnd(Collider collider, Collider other) => Journal.Add("end:" + other.Name);

    public void OnTriggerEnter(Collider collider, Collider other)
    {
        Journal.Add("enter:" + other.Name);
        OnStart?.Invoke(collider, other);
    }

    public void OnTriggerExit(Collider collider, Collider other) => Journal.Add("exit:" + other.Name);
}
