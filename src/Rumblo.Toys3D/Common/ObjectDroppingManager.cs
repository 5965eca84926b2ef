namespace Rumblo.Toys3D.Common;

/// <summary>
/// Drops groups of objects from high above onto their spots, the objects of a group half a drop apart, and tells
/// when the drops have had time to finish. Keep it at the origin, unturned and at unit scale, with the spots as its
/// direct children: an object starts at its spot's own position raised by 20, taken as a place in the world.
/// </summary>
public sealed class ObjectDroppingManager : Component
{
    private const float Height = 20;

    public required GameData[] _gameData { get; init; }
    public float _dropDuration { get; init; } = 0.6f;

    public EventList OnComplete { get; } = new();

    /// <summary>The least wait before <see cref="OnComplete"/>. Each drop raises it to its own length, never lowers it.</summary>
    public float _waitTime { get; set; }

    public void Drop()
    {
        foreach (var group in _gameData)
        {
            for (var c = 0; c < group.Count; c++)
            {
                var dropped = group.Template.Instantiate(Object);
                dropped.Transform.Rotation = Quaternion.Identity;
                dropped.Transform.Position = group.DropLocation.LocalPosition + new Vector3(0, Height, 0);
                dropped
                    .Transform.LocalMoveTo(group.DropLocation.Position, _dropDuration)
                    .Delay(_dropDuration * 0.5f * c)
                    .OnStart(() =>
                    {
                        if (group.AudioClip is { } clip)
                            AudioHandler.Instance?.PlaySound(clip);
                    })
                    .Then(() =>
                    {
                        if (group.AutoHide)
                            dropped.Active = false;
                    });
            }
            _waitTime = MathF.Max(_waitTime, _dropDuration * 0.5f * group.Count);
        }
        this.Invoke(OnComplete.Raise, _waitTime);
    }

    /// <summary>One kind of object, dropped <see cref="Count"/> times onto one spot.</summary>
    public sealed record GameData
    {
        public required Transform DropLocation { get; init; }
        public required Template Template { get; init; }
        public Sound? AudioClip { get; init; }
        public int Count { get; init; } = 1;

        /// <summary>Each object is put away once it has landed.</summary>
        public bool AutoHide { get; init; }
    }
}
