/*
 * Waits for the page to begin, then has the hand trace one sine wave between two points, and
 * switches its own object off at the first touch or once the history shows a stroke, loaded ones
 * included.
 */
using Rumblo.Shell.Pages;

namespace Rumblo.Drawing.Lines;

/// <summary>A hand that draws a wave over a page that opened empty, until the first touch.</summary>
public sealed class FirstStrokeHint : Component
{
    private const float WaitSeconds = 1.5f;

    public required HandTutorialHandler Hand { get; init; }
    public required HandAnimation Move { get; init; }

    /// <summary>
    /// Grows only while the page has begun and the hand is hidden. It isn't reset, so later plays
    /// follow without this wait.
    /// </summary>
    private float _waited;

    /// <summary>The wave runs between two world points.</summary>
    public static SceneObject AddTo(SceneObject root, Vector2 from, Vector2 to)
    {
        var hint = root.AddChild("Hint");
        var (start, end) = (hint.AddChild("From", from.X, from.Y), hint.AddChild("To", to.X, to.Y));
        var swing = (to - from).Perpendicular / 6;
        // One full sine period: step 4 lies a sixth of the distance off the line, step 8 back on
        // it.
        var wave = Enumerable
            .Range(1, 15)
            .Select(step => (Vector2.Lerp(from, to, step / 16f) + swing * MathF.Sin(step / 16f * MathF.Tau)).WithZ());
        var move = HandAnimation.Drag(start.Transform, end.Transform, 1.8f) with { Via = [.. wave] };
        return hint.Add(new FirstStrokeHint { Hand = hint.AddHand(), Move = move }).Object;
    }

    protected override void Update()
    {
        if (Touches.Count > 0 || UndoRedo.Current.index > 0)
            Object.Active = false;
        else if (PageVisit.Current.HasBegun && !Hand.IsShowing && (_waited += Time.Delta) > WaitSeconds)
            Hand.PlayTutorial(Move);
    }
}
