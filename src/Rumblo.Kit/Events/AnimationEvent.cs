namespace Rumblo.Kit.Events;

/// <summary>Raises events at given frames of an animator's states, counted at 60 a second.</summary>
public sealed class AnimationEvent : Component
{
    public sealed record ClipEventData(AnimatorState Clip, params AnimationEventData[] EventData);

    /// <param name="EventId">Unless it is blank, a state takes only the first event with it.</param>
    public sealed record AnimationEventData(string EventId, int Frame)
    {
        public EventList Event { get; } = new();
    }

    private const int EventsPerClip = 100000;

    public required ClipEventData[] _clipData { get; init; }

    /// <param name="index">The clip's position times 100000, plus the event's.</param>
    public void InvokeEventAtIndex(int index) =>
        _clipData[index / EventsPerClip].EventData[index % EventsPerClip].Event.Raise();

    public AnimatorState[] GetAnimationClips() => [.. _clipData.Select(data => data.Clip)];

    /// <summary>Looks among the first clip's events only.</summary>
    public EventList? GetEventById(string eventId) =>
        _clipData.FirstOrDefault()?.EventData.FirstOrDefault(data => data.EventId == eventId)?.Event;

    protected override void OnFirstFrame()
    {
        HashSet<(AnimatorState, string)> taken = [];
        foreach (var (c, (clip, events)) in _clipData.Index())
        foreach (var (e, (id, frame)) in events.Index())
        {
            if (string.IsNullOrWhiteSpace(id) || taken.Add((clip, id)))
                clip.Event(
                    frame == 0 ? 0 : frame / 60f / clip.Seconds,
                    () => InvokeEventAtIndex(c * EventsPerClip + e)
                );
            else
                EngineLog.Info("Duplicate event id. Ignoring current event.");
        }
    }
}
