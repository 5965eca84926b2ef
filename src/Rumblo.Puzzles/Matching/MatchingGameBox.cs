/*
 * Handles the pointer for one card of the matching game, from the press that starts a line to the
 * release that judges it. The press makes a line and registers the box as the game's SelectedBox,
 * dragging moves the line's free end, and the release looks for a box under the pointer and
 * compares ids. Join keeps the line and marks both boxes, while Refuse lets it shrink back and
 * disappear. Other boxes read the shared selection to react while a line passes over them.
 */
namespace Rumblo.Puzzles.Matching;

/// <summary>A box with a picture. Dragging from it draws a line, which stays if it ends on the box's partner.</summary>
public sealed class MatchingGameBox : Component, IPointerDown, IPointerUp, IDrag, IPointerEnter, IPointerExit
{
    public const string DragAnimationName = "MatchingGameBoxDrag";
    public const string HoverAnimationName = "MatchingGameBoxHover";
    public const string HoverExitAnimationName = "MatchingGameBoxHoverExit";
    public const string CorrectAnimationName = "MatchingGameBoxCorrect";
    public const string WrongAnimationName = "MatchingGameBoxWrong";

    private const float RetractionPerFrame = 0.09f;

    /// <summary>Where a line starts or ends.</summary>
    public required Transform connectorTransform { get; init; }
    public required Animator animator { get; init; }
    public required SpriteRenderer spriteRenderer { get; init; }
    public required SpriteRenderer boxSpriteRenderer { get; init; }

    /// <summary>The same on both boxes of a pair, and empty until the box has its picture.</summary>
    public string id { get; set; } = "";

    public bool IsMatched { get; private set; }

    private static MatchingMiniGame Game => MatchingMiniGame.Current;

    /// <summary>
    /// Set only between a press that was accepted and the release; null makes dragging and
    /// releasing do nothing to a line.
    /// </summary>
    private LineRenderer? _lineRenderer;

    public void PlayAnimation(string stateName) => animator.Play(stateName, progress: 0);

    public void OnPointerDown(Pointer pointer)
    {
        // An empty id means that the pictures aren't there yet. Letting such a box through would
        // make it equal to every other box without an id.
        if (IsMatched || id == "")
            return;

        _lineRenderer = Game.ConnectorTemplate.Instantiate(Game.Object).Require<LineRenderer>();
        _lineRenderer.Points = [connectorTransform.Position, connectorTransform.Position];
        Game.SelectedBox = this;
        PlayAnimation(DragAnimationName);
    }

    public void OnDrag(Pointer pointer) => _lineRenderer?.SetPoint(1, pointer.WorldPosition.WithZ());

    public void OnPointerEnter(Pointer pointer) => AnswerPassingLine(HoverAnimationName);

    public void OnPointerExit(Pointer pointer) => AnswerPassingLine(HoverExitAnimationName);

    public void OnPointerUp(Pointer pointer)
    {
        Game.SelectedBox = null;
        if (_lineRenderer is not { } line)
            return;

        // Cleared before the outcome, so that a later drag can't pull at a line that is fixed or
        // shrinking.
        _lineRenderer = null;
        var hit = Query2D.Point(pointer.WorldPosition).FirstOrDefault();
        EngineLog.Info("Hit collider: " + hit);
        var other = hit?.Object == Object ? null : hit?.Object.Get<MatchingGameBox>();
        // Without another box under the pointer the left side is null and never equals the id, so
        // a release on the box itself or on bare ground is refused too.
        if (other?.id == id)
            Join(other, line);
        else
            Refuse(other, line);
    }

    private static IEnumerator<Wait> Retract(LineRenderer line)
    {
        var (start, end) = (line.Points[0], line.Points[1]);
        // Takes twelve frames: after eleven t is about 0.99, and the twelfth brings it to 1.08,
        // which the clamp turns into 1, so the line ends exactly at its start.
        for (var t = 0f; t <= 1; )
        {
            t += RetractionPerFrame;
            line.SetPoint(1, Vector3.Lerp(end, start, Scalar.Clamp01(t)));
            yield return Wait.Frame;
        }
        line.Object.Destroy();
    }

    private void AnswerPassingLine(string stateName)
    {
        // The box that the line comes from keeps its drag animation.
        if (Game.SelectedConnectorId != "" && Game.SelectedBox != this)
            PlayAnimation(stateName);
    }

    private void Join(MatchingGameBox partner, LineRenderer line)
    {
        EngineLog.Info("Found matching connector");
        line.SetPoint(1, partner.connectorTransform.Position);
        IsMatched = partner.IsMatched = true;
        Game.OnCorrectPairMatched();
        PlayAnimation(CorrectAnimationName);
        partner.PlayAnimation(CorrectAnimationName);
    }

    private void Refuse(MatchingGameBox? other, LineRenderer line)
    {
        if (other is not null)
            EngineLog.Info("Found non-matching connector");
        PlayAnimation(WrongAnimationName);
        other?.PlayAnimation(WrongAnimationName);
        Game.OnWrongPairMatched();
        StartRoutine(Retract(line));
    }
}
