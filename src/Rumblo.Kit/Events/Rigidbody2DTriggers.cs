/*
 * Passes a trigger's enter, stay and exit callbacks on as events that carry the other collider,
 * but only when both sides hold a switched-on component of this type with equal tags. Switch and
 * tag are read anew at every callback, so a pair may start or cease to match in the middle of an
 * overlap.
 */
using System.Globalization;

namespace Rumblo.Kit.Events;

/// <summary>Reports overlaps with another of its kind that is switched on and has the same tag.</summary>
public sealed class Rigidbody2DTriggers : Component, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 abcdefghijklmnopqrstuvwxyz";

    public string _tagToCompare { get; set; } = "";
    public bool isEnabled { get; set; } = true;

    public EventList<Collider2D> TriggerEnterEvent { get; } = new();
    public EventList<Collider2D> TriggerStayEvent { get; } = new();
    public EventList<Collider2D> TriggerExitEvent { get; } = new();

    /// <summary>
    /// Joins one random pick from the alphabet per place; a length of 0 gives an empty string and a
    /// negative one throws.
    /// </summary>
    public static string RandomString(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(static _ => Alphabet[Rng.Range(0, Alphabet.Length)]));

    public void SetEnabled(bool value) => isEnabled = value;

    public void UpdateTagToCompare(string tagToCompare) => _tagToCompare = tagToCompare;

    /// <summary>Takes a tag that matches nothing.</summary>
    public void RandomizeTagToCompare() =>
        _tagToCompare = RandomString(15) + "_" + Time.Now.ToString(CultureInfo.InvariantCulture);

    public void OnTriggerEnter(Collider2D other) => Report(TriggerEnterEvent, other);

    public void OnTriggerStay(Collider2D other) => Report(TriggerStayEvent, other);

    public void OnTriggerExit(Collider2D other) => Report(TriggerExitEvent, other);

    private void Report(EventList<Collider2D> listeners, Collider2D other)
    {
        // The partner is looked up on the other collider's own object; without one the pattern
        // fails and nothing is raised.
        if (
            isEnabled
            && other.Object.Get<Rigidbody2DTriggers>() is { isEnabled: true } partner
            && partner._tagToCompare == _tagToCompare
        )
            listeners.Raise(other);
    }
}
