using Rumblo.Coloring.Desk;

namespace Rumblo.Coloring.Patterns;

/// <summary>The copies of a pattern page, and which of them is picked for painting.</summary>
public sealed class PatternData : SingletonComponent<PatternData>
{
    // The other copies step back a little, so that it is plain where the finger paints.
    private static readonly Color Shaded = new(0.82f, 0.8f, 0.88f);

    public required ColoringMultipleSprites Tile { get; init; }
    public required IReadOnlyList<SpriteRenderer> coloringObjects { get; init; }

    /// <summary>Raised with <see cref="isSelected"/>.</summary>
    public EventList<bool> OnSelectionChanged { get; } = new();

    public SpriteRenderer? currentlySelected { get; private set; }
    public bool isSelected => currentlySelected is not null;

    private static OrthoCameraController cameraController => Camera.Main.Object.Require<OrthoCameraController>();

    /// <summary>While one copy is picked, taps on the others do nothing.</summary>
    public void SetSelected(SpriteRenderer copy)
    {
        if (isSelected || !Tile.Loaded)
            return;
        Select(copy);
        cameraController.FocusOnTarget(copy.Transform);
    }

    public void Done()
    {
        if (!isSelected)
            return;
        Select(null);
        cameraController.ResetToOriginal();
    }

    protected override void OnFirstFrame() => Tile.OnLoadingComplete.Add(ShowCopies);

    private void ShowCopies()
    {
        foreach (var copy in coloringObjects)
            copy.Sprite = Tile.Border?.Sprite;
    }

    private void Select(SpriteRenderer? picked)
    {
        currentlySelected = picked;
        Tile.EnableSelection(picked?.Transform);
        foreach (var copy in coloringObjects)
        {
            copy.Enabled = copy != picked;
            copy.ColorTo(isSelected ? Shaded : Color.White, seconds: 0.5f);
        }
        OnSelectionChanged.Raise(isSelected);
    }
}
