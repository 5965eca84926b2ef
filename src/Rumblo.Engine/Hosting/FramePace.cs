using Rumblo.Engine.Rendering.Device;

namespace Rumblo.Engine.Hosting;

/// <summary>
/// How often the window looks for a change in the frame, and shows it. While someone touches the screen, and for a few
/// seconds after, it looks in every frame. When nobody has touched it for a while, what moves there moves by itself (a
/// cloud drifting, a crayon swaying, a hint beckoning), and it looks and shows at a calmer rate, which spares the
/// machine and its battery; a still screen costs only its looks. The game itself goes on at its own rate, and the next
/// touch brings every frame back at once. After a longer rest, what moves is shown twelve times a second, as a cartoon
/// drawn on twos, since in software each frame shown costs far more than a look; and a slow drift (a cloud, a swaying
/// crayon, the sun's turning rays) is also shown in steps of three pixels rather than of one, and so a third as often.
/// A screen that nobody touches and on which nothing has been seen to change for a moment is still: the window then
/// waits for input, and steps the game and looks only as often as a blinking cursor would need, in longer steps.
/// </summary>
internal sealed class FramePace
{
    public const double WatchedSeconds = 3;
    public const double RestingSeconds = 10;
    public const double CalmRate = 30;
    public const double RestingRate = 12;
    public const float RestingMove = 3;
    public const double StillSeconds = 1;
    public const double WaitingStepSeconds = 0.5;

    // A frame that comes a little early on an uneven clock still counts as due.
    private const double Slack = 1.0 / 240;

    private double _lastInput;
    private double _lastLook = double.NegativeInfinity;
    private double _stillSince = double.PositiveInfinity;

    /// <param name="now">Seconds on the real clock.</param>
    public void NoteInput(double now) => _lastInput = now;

    /// <summary>The frame was compared with the one in the window, and shown if it had changed.</summary>
    /// <param name="changed">Whether it had changed; a window that nobody can see has not.</param>
    public void NoteLooked(double now, bool changed = true)
    {
        _lastLook = now;
        _stillSince = changed ? double.PositiveInfinity : Math.Min(_stillSince, now);
    }

    /// <summary>
    /// Whether nobody has touched the window for a while and every look for a moment has found the picture unchanged,
    /// so that the window may wait for input up to <see cref="WaitingStepSeconds"/> before it steps the game again.
    /// </summary>
    public bool MayWaitForInput(double now) => now - _lastInput >= WatchedSeconds && now - _stillSince >= StillSeconds;

    /// <summary>How far, in the window's pixels, a thing may move before the move is shown.</summary>
    public float UnseenMove(double now) => now - _lastInput < RestingSeconds ? FrameRecord.UnseenMove : RestingMove;

    /// <summary>Whether to look for a change now.</summary>
    public bool IsDue(double now)
    {
        var untouched = now - _lastInput;
        var rate =
            untouched < WatchedSeconds ? double.PositiveInfinity
            : untouched < RestingSeconds ? CalmRate
            : RestingRate;
        return now - _lastLook >= 1 / rate - Slack;
    }
}
