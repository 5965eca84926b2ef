/*
 * Keeps three scores, each with its own target and label. A count goes through Increase, which
 * caps the score, rewrites the label and then checks all three, so the last right landing raises
 * GameCompleteEvent at once.
 */
using System.Globalization;

namespace Rumblo.Toys3D.Bubbles;

/// <summary>Counts what lands in each of the three baskets, up to its target, and tells when all three are full.</summary>
public sealed class PoppingSortingGameManager : Component
{
    public required Label _scoreTextA { get; init; }
    public required Label _scoreTextB { get; init; }
    public required Label _scoreTextC { get; init; }
    public int _targetScoreA { get; init; }
    public int _targetScoreB { get; init; }
    public int _targetScoreC { get; init; }

    /// <summary>Raised again on every count once all three are full.</summary>
    public EventList GameCompleteEvent { get; } = new();

    public (int A, int B, int C) Scores => (_scoreA, _scoreB, _scoreC);

    private int _scoreA;
    private int _scoreB;
    private int _scoreC;

    public void IncreaseScoreA() => Increase(ref _scoreA, _targetScoreA, _scoreTextA);

    public void IncreaseScoreB() => Increase(ref _scoreB, _targetScoreB, _scoreTextB);

    public void IncreaseScoreC() => Increase(ref _scoreC, _targetScoreC, _scoreTextC);

    public void CheckGameComplete()
    {
        // A target of 0 counts as full from the start, but the event still waits for the next
        // count.
        if (_scoreA >= _targetScoreA && _scoreB >= _targetScoreB && _scoreC >= _targetScoreC)
            GameCompleteEvent.Raise();
    }

    protected override void OnFirstFrame()
    {
        // Fills the labels before anything has landed.
        Show(_scoreTextA, _scoreA, _targetScoreA);
        Show(_scoreTextB, _scoreB, _targetScoreB);
        Show(_scoreTextC, _scoreC, _targetScoreC);
    }

    private void Increase(ref int score, int target, Label label)
    {
        // With a target of 2 the score goes 0, 1, 2, 2. A negative target makes Clamp throw.
        score = Math.Clamp(score + 1, 0, target);
        Show(label, score, target);
        CheckGameComplete();
    }

    private static void Show(Label label, int score, int target) =>
        label.Text = string.Create(CultureInfo.InvariantCulture, $"{score}/{target}");
}
