/*
 * Copies the list into a dictionary on the first frame and finds events only there, so calling a
 * name before then, or one that is unknown or removed, does nothing.
 */
namespace Rumblo.Kit.Events;

/// <summary>Keeps events by name, for an animation to call. The names must differ.</summary>
public sealed class AnimationEventListHandler : Component
{
    public sealed record EventData(string eventName)
    {
        public EventList callBackEvent { get; } = new();
    }

    public required IReadOnlyList<EventData> mAnimationEventList { get; init; }

    private readonly Dictionary<string, EventList> _mAnimationEventDictionary = [];

    public void CallAnimationEventByName(string eventName) =>
        _mAnimationEventDictionary.GetValueOrDefault(eventName)?.Raise();

    public void RemoveAnimationEventByName(string eventName) => _mAnimationEventDictionary.Remove(eventName);

    protected override void OnFirstFrame()
    {
        // Add throws on a name that is already there, which would leave the entries after it
        // unregistered.
        foreach (var entry in mAnimationEventList)
            _mAnimationEventDictionary.Add(entry.eventName, entry.callBackEvent);
    }
}
