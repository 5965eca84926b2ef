namespace Rumblo.Pottery.Hud;

// The camera's two poses: from above with the tools below the pot, and from the side with the pot alone.
public sealed partial class PotteryUIManager
{
    private const float SwingSeconds = 0.3f;

    public Vector3 fullScreenCamAngles { get; init; } = new(10, 0, 0);
    public Vector3 halfScreenCamAngles { get; init; } = new(30, 0, 0);
    public Vector3 FullScreenCamPosition { get; init; } = new(0, 1.8f, -4);
    public Vector3 halScreenCamPosition { get; init; } = new(0, 2.8f, -5);

    private Routine? _swing;

    /// <summary>How far the camera pitches between the poses.</summary>
    public float angleDiffRotate => halfScreenCamAngles.X - fullScreenCamAngles.X;

    public static IEnumerator<Wait> Rotate(
        Transform camera,
        Vector3 toPosition,
        Vector3 axis,
        float angle,
        Action? callback,
        float duration
    )
    {
        var (fromPosition, fromRotation) = (camera.Position, camera.Rotation);
        var toRotation = fromRotation * Quaternion.FromAngles(axis * angle);
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            camera.Position = AlongArc(fromPosition, toPosition, elapsed / duration);
            camera.Rotation = Quaternion.Slerp(fromRotation, toRotation, elapsed / duration);
            yield return Wait.Frame;
        }
        (camera.Position, camera.Rotation) = (toPosition, toRotation);
        callback?.Invoke();
    }

    public bool IsFullScreenSideView() =>
        Scalar.Approximately(Camera.Main.Transform.Position.Y, FullScreenCamPosition.Y);

    /// <summary>Runs a swing in place of the one under way, whose ending would undo what this one is for.</summary>
    public void StartSwing(IEnumerator<Wait> swing)
    {
        _swing?.Stop();
        _swing = StartRoutine(swing);
    }

    public IEnumerator<Wait> RotateFromFullToHalfScreen(Transform camera, Action? callback, float duration)
    {
        PutCameraAtFullScreen(camera);
        return Rotate(camera, halScreenCamPosition, -Vector3.UnitX, -angleDiffRotate, callback, duration);
    }

    public IEnumerator<Wait> RotateFromHalfToFullScreen(Transform camera, Action? callback, float duration)
    {
        PutCameraAtHalfScreen(camera);
        return Rotate(camera, FullScreenCamPosition, -Vector3.UnitX, angleDiffRotate, callback, duration);
    }

    /// <summary>Puts the camera in its first pose for a pot; for one that is reopened to be edited, it swings there.</summary>
    public void InitAnimation(bool viewOnly, bool fromEditButton, Action callback)
    {
        _swing?.Stop();
        if (viewOnly)
            PutCameraAtFullScreen(Camera.Main.Transform);
        else if (!fromEditButton)
            PutCameraAtHalfScreen(Camera.Main.Transform);
        else
        {
            SwingToTools(callback);
            return;
        }
        callback();
    }

    public void ShowHideBottomTools()
    {
        if (AllToolsPanel.Active)
        {
            (AllToolsPanel.Active, PaintMode) = (false, PaintMode.None);
            StartSwing(
                RotateFromHalfToFullScreen(Camera.Main.Transform, () => ShowButton.Object.Active = true, SwingSeconds)
            );
        }
        else
            SwingToTools(() => UpdateUI(Game.IsViewOnly, selectDefaultTab: false));
        TutorialManager.Instance?.ToggleFullScreen();
    }

    /// <summary>Blends direction and length apart, so that the way curves about the pot.</summary>
    private static Vector3 AlongArc(Vector3 from, Vector3 to, float t)
    {
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from.Normalized, to.Normalized), -1, 1));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Cross(from, to).Normalized, angle * t);
        return Vector3.Transform(from.Normalized, turn) * float.Lerp(from.Length(), to.Length(), t);
    }

    private void SwingToTools(Action then)
    {
        ShowButton.Object.Active = false;
        StartSwing(RotateFromFullToHalfScreen(Camera.Main.Transform, Arrive, SwingSeconds));

        void Arrive()
        {
            AllToolsPanel.Active = true;
            then();
        }
    }

    private void PutCameraAtFullScreen(Transform camera) =>
        (camera.LocalAngles, camera.Position) = (fullScreenCamAngles, FullScreenCamPosition);

    private void PutCameraAtHalfScreen(Transform camera) =>
        (camera.LocalAngles, camera.Position) = (halfScreenCamAngles, halScreenCamPosition);
}
