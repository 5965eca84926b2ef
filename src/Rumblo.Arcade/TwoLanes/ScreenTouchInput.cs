/*
 * Turns each frame's touch state into events, counting a release as a tap when it follows its
 * press soon enough.
 */
namespace Rumblo.Arcade.TwoLanes;

/// <summary>Reports a finger coming down anywhere on the screen, lifting, and a short tap.</summary>
public sealed class ScreenTouchInput : Component
{
    public float _longestTap { get; init; } = 0.6f;

    public EventList OnPressed { get; } = new();
    public EventList OnReleased { get; } = new();
    public EventList OnTapped { get; } = new();

    /// <summary>
    /// Infinitely long ago, so a release with no press before it does not count as a tap.
    /// </summary>
    private float _pressedAt = float.NegativeInfinity;

    protected override void Update()
    {
        if (Touches.Pressed)
        {
            _pressedAt = Time.Now;
            OnPressed.Raise();
        }
        else if (Touches.Released)
        {
            OnReleased.Raise();
            if (Time.Now - _pressedAt <= _longestTap)
                OnTapped.Raise();
        }
    }
}
