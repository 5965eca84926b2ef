namespace Rumblo.Puzzles.Differences;

/// <summary>
/// Two pictures that differ in a few spots. Each picture has a child "Renderer"; the first also has "Differences",
/// whose children are the spots: tappables made from templates, each with its circle as its first child.
/// </summary>
public sealed class FindTheDifference : MiniGame
{
    /// <summary>The scale at which a found spot's circle comes to rest.</summary>
    public const float CircleScale = 0.5f;

    public const string SpotsName = "Differences";
    public const string RendererName = "Renderer";

    public required Transform image1Transform { get; init; }
    public required Transform image2Transform { get; init; }
    public required Sprite image1Sprite { get; init; }
    public required Sprite image2Sprite { get; init; }
    public required StarProgressPanel starProgressPanel { get; init; }

    /// <summary>A spot of the first picture that is still to be found.</summary>
    public Tappable? NextUnfound => Array.Find(_leftColumnTappables, spot => spot.isTappable);

    private Tappable[] _leftColumnTappables = [];
    private Tappable[] _rightColumnTappables = [];

    protected override void OnFirstFrame()
    {
        UpdateImages();
        UpdateDifferences();
        foreach (var spot in _leftColumnTappables.Concat(_rightColumnTappables))
            CircleOf(spot).Active = false;

        starProgressPanel.TargetStars = _leftColumnTappables.Length;
        starProgressPanel.ResetProgress();
        starProgressPanel.onTargetReached.Add(OnTargetReached);
    }

    public void UpdateImages()
    {
        Child(image1Transform, RendererName).Require<SpriteRenderer>().Sprite = image1Sprite;
        Child(image2Transform, RendererName).Require<SpriteRenderer>().Sprite = image2Sprite;
    }

    /// <summary>Gives the second picture copies of the first one's spots, in place of any that it had.</summary>
    public void UpdateDifferences()
    {
        image2Transform.Object.Find(SpotsName)?.DestroyNow();
        var copies = image2Transform.Object.AddChild(SpotsName);
        _leftColumnTappables = [.. Child(image1Transform, SpotsName).Children.Select(spot => spot.Require<Tappable>())];
        _rightColumnTappables = [.. _leftColumnTappables.Select(spot => Copy(spot, copies))];
        foreach (var (left, right) in _leftColumnTappables.Zip(_rightColumnTappables))
        {
            left.onTap.Add(() => Found(left, right));
            right.onTap.Add(() => Found(left, right));
        }
    }

    public void AnimateDifferenceCircle(Transform circle) =>
        circle.ScaleTo(CircleScale, seconds: 0.5f).From(0).Ease(Ease.OutBack);

    public void OnTargetReached()
    {
        EngineLog.Info("Find The Difference: Target Reached");
        EndOnce();
    }

    private static SceneObject Child(Transform picture, string name) =>
        picture.Object.Children.First(child => child.Name == name);

    private static SceneObject CircleOf(Tappable spot) => spot.Object.Children[0];

    private static Tappable Copy(Tappable spot, SceneObject parent)
    {
        var copy = spot.Object.Copy(parent);
        copy.Name = copy.Name.Replace("(Clone)", "");
        copy.Transform.LocalPosition = spot.Transform.LocalPosition;
        copy.Transform.LocalRotation = spot.Transform.LocalRotation;
        return copy.Require<Tappable>();
    }

    private void Found(params Tappable[] twins)
    {
        foreach (var spot in twins)
        {
            spot.isTappable = false;
            CircleOf(spot).Active = true;
            AnimateDifferenceCircle(CircleOf(spot).Transform);
        }
        EngineLog.Info("Find The Difference: Difference Found");
        starProgressPanel.IncreaseProgress();
    }
}
