namespace Rumblo;

/// <summary>Gives the window its icon once that has been drawn, off the main thread, so that no frame waits for it.</summary>
internal sealed class WindowIcon(Window window) : Component
{
    protected override void OnFirstFrame() =>
        StartTask(async () =>
        {
            window.SetIcon(await Worker.Run(static () => VectorDrawing.Load("art/logo/icon").Render()));
            Object.Destroy();
        });
}
