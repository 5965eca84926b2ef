namespace Rumblo.Kit.Placement;

/// <summary>Half the view in world units, by the main camera as it was when this was first asked in the run.</summary>
public static class ScreenBoundsManager
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static float CameraOrthographicSize => Ours.Size ??= Camera.MainIfAny?.HalfHeight ?? Camera.UsualHalfHeight;

    public static float GetScreenHalfWidth() => View.Aspect * CameraOrthographicSize;

    public static float GetScreenHalfHeight() => CameraOrthographicSize;

    private sealed class PerRun
    {
        public float? Size;
    }
}
