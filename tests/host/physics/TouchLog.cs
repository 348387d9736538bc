/*
 * Keeps two records of what its object hears: Events holds the names of the phases in order, and
 * Contacts holds the details of each begin and stay.
 */
namespace Fairlead.Tests;

/// <summary>Records what its object hears of contacts and triggers.</summary>
internal sealed class TouchLog : Component, IContactListener, ITriggerListener
{
    public List<string> Events { get; } = [];

    public List<(Collider Own, Collider Other, Vector3 Point, Vector3 Impulse, Vector3 RelativeVelocity)> Contacts { get; } = [];

    public void OnContactBegin(Contact contact) => Record("begin", contact);

    public void OnContactStay(Contact contact) => Record("stay", contact);

    public void OnContactEnd(Contact contact) => Events.Add("end");

    public void OnTriggerEntered(Collider other) => Events.Add("entered");

    public void OnTriggerLeft(Collider other) => Events.Add("left");

    private void Record(string phase, Contact contact)
    {
        // Folds a run of stays into one entry, so begin, stay, stay, end reads begin, stay, end. A
        // stay needs an earlier event in the list.
        if (phase != "stay" || Events[^1] != phase)
        {
            Events.Add(phase);
        }

        Contacts.Add((contact.Own, contact.Other, contact.Points[0].Position, contact.Impulse, contact.RelativeVelocity));
    }
}
