using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Lab.Menu;

/// <summary>
/// Takes a picture of the screen without its buttons and its frame, with the world held still while it does. The
/// first of them in a scene is the one that answers; nothing in the menu asks for a picture yet.
/// </summary>
[SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
public sealed class testScreenshot : Component
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static testScreenshot? instance
    {
        get => Ours.instance;
        private set => Ours.instance = value;
    }

    /// <summary>The buttons, hidden from the picture.</summary>
    public SceneObject? can { get; init; }

    /// <summary>The frame around the playing area, hidden from the picture.</summary>
    public SceneObject? boundingbox { get; init; }

    /// <summary>A plain file name, written in the data folder.</summary>
    public string pathtofile { get; init; } = "lab-screen.png";

    private bool _holding;

    protected override void OnFirstFrame()
    {
        if (instance.IfAlive() is { } first && first != this)
        {
            Object.Destroy();
            return;
        }
        instance = this;
    }

    // A picture cut short by the scene going must not leave the world standing still.
    protected override void OnDestroyed()
    {
        if (_holding)
            Time.Scale = 1;
    }

    public Routine CaptureScreen() => StartRoutine(Capturing());

    private IEnumerator<Wait> Capturing()
    {
        (Time.Scale, _holding) = (0, true);
        Show(false);
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        var path = DataFolder.PathOf(Path.GetFileName(pathtofile));
        SafeFile.TryWrite(path, View.Capture().ToPng());
        yield return Wait.EndOfFrame;
        EngineLog.Info("Saved screenshot to " + path);
        Show(true);
        yield return Wait.Frame;
        (Time.Scale, _holding) = (1, false);
    }

    private void Show(bool shown)
    {
        if (boundingbox.IfAlive() is { } frame)
            frame.Active = shown;
        if (can.IfAlive() is { } buttons)
            buttons.Active = shown;
    }

    private sealed class PerRun
    {
        public testScreenshot? instance;
    }
}
