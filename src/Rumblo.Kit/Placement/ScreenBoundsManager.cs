namespace Rumblo.Kit.Placement;

/// <summary>Half the view in world units, by the main camera as it was when this was first asked in the run.</summary>
public static class ScreenBoundsManager
{
    private static float? _size;

    public static float CameraOrthographicSize => _size ??= Camera.MainIfAny?.HalfHeight ?? Camera.UsualHalfHeight;

    public static float GetScreenHalfWidth() => View.Aspect * CameraOrthographicSize;

    public static float GetScreenHalfHeight() => CameraOrthographicSize;
}
