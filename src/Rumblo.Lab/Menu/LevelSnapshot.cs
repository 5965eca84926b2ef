namespace Rumblo.Lab.Menu;

/// <summary>
/// Photographs a level as the child leaves it, for the level's button on the level screen: a new level would show
/// only its mode's empty place there.
/// </summary>
public sealed class LevelSnapshot : Component
{
    private const int Height = 256;

    public required int Level { get; init; }

    protected override void OnFirstFrame() => Object.Require<PageVisit>().OnLeaving.Add(Take);

    private void Take()
    {
        var camera = Camera.Main;
        var picture = camera.Capture(Scalar.Round(Height * camera.Aspect), Height);
        SafeFile.TryWrite(LevelScreenManager.GetLevelIconPath(Level) + ".png", picture.ToPng());
    }
}
