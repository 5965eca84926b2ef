namespace Rumblo.Pottery.Wheel;

/// <summary>
/// Shapes the unbaked pot under one finger: sideways it pulls the ring at the finger's height, and up or down it
/// stretches the whole pot. The pot's base is at height 0, and its axis at this object's x.
/// </summary>
public sealed class PotShapeController : FirstInstanceComponent<PotShapeController>
{
    private const float StrongestPull = 0.02f;
    private const float HoldBeforeStretch = 0.15f;
    private const float SpacingStep = 0.001f;
    private const float MarkerWidth = 2.25f;

    public Color accurateColor { get; init; } = new(0, 1, 0);
    public Color normalColor { get; init; } = new(0, 1, 1);

    /// <summary>How far the finger must rise or fall in one step to stretch the pot.</summary>
    public float delYLimit { get; set; }

    public PotteryShaper? PotteryShaper { get; set; }

    /// <summary>The pot's ring marker.</summary>
    public SceneObject? Selector { get; set; }

    public PotShapeMode potShapeMode { get; set; }

    /// <summary>-1 for none.</summary>
    public int SelectedSegment { get; private set; }

    private Vector2 _hit;
    private bool _isEnabled;
    private (Vector2 Point, float Time, int Side)? _press;

    private static bool IsSuspended =>
        GameManager.Current is not { IsPlaying: true, IsViewOnly: false }
        || PotGenerator.Current.IsBakingInProgress
        || PotteryUIManager.Current.IsUIDragging;

    public void ExitHideSelectSegment()
    {
        _isEnabled = false;
        Selector?.Active = false;
    }

    protected override void PhysicsStep()
    {
        if (PotteryShaper is not { } pot || Selector is null || IsSuspended)
            return;

        if (pot.IsBaked)
        {
            SelectedSegment = -1;
            ExitHideSelectSegment();
        }
        else if (Touches.First is { } touch)
            Follow(touch, pot.meshData);
        else
            Release();
    }

    private void Release()
    {
        ExitHideSelectSegment();
        _press = null;
    }

    private void Follow(Touch touch, MeshData profile)
    {
        var (before, hit) = (_hit, HitUnder(touch));
        _hit = hit?.Point.XY ?? default;

        if (hit?.Object is not { } touched)
            ExitHideSelectSegment();
        else if (touch.Began || HitTest.IsOverUi(touch.Position) || touched.Layer == Layer.UI)
            Release();
        else if (touched.Layer != AppLayer.Pot && touched.Tag != PotTemplate.PaintTag)
            ExitHideSelectSegment();
        else
            Shape(profile, _hit - before);
    }

    /// <summary>
    /// The flat collider through the axis comes first. On the round clay a level finger seems to sink as it nears the
    /// edge, which would count as a stretch and end the pull.
    /// </summary>
    private RayHit3D? HitUnder(Touch touch)
    {
        var ray = Camera.Main.RayThrough(touch.Position);
        return (PotteryShaper?.PotColliderCube is { IsRunning: true } flat ? flat.Raycast(ray) : null)
            ?? Query3D.Raycast(ray);
    }

    private void Shape(MeshData profile, Vector2 moved)
    {
        if (Touches.Held && _press is null)
        {
            potShapeMode = PotShapeMode.None;
            _press = (_hit, Time.RealNow, _hit.X < Transform.Position.X ? -1 : 1);

            // The touch may have begun between two steps, and then the last hit is another gesture's.
            moved = Vector2.Zero;
        }
        if (_press is not { } press)
            return;

        var delta = _isEnabled
            ? Math.Clamp(RingProfile.Rounded(0.5f * moved.X * press.Side), -StrongestPull, StrongestPull)
            : 0;
        if (Touches.Held && MathF.Abs(moved.X) < MathF.Abs(moved.Y))
            Stretch(profile, moved.Y, heldFor: Time.RealNow - press.Time);
        if (potShapeMode == PotShapeMode.Height || !SelectRing(profile))
            return;

        var dragged = Vector2.Abs(press.Point - _hit);
        if (dragged.X >= dragged.Y && ClayPull.Apply(profile.radius, SelectedSegment, delta))
        {
            potShapeMode = PotShapeMode.LeftRight;
            TintMarker();
        }
    }

    /// <summary>The mode alternates, so the spacing changes on every second step.</summary>
    private void Stretch(MeshData profile, float rise, float heldFor)
    {
        if (profile.radius.Length < 16)
            delYLimit *= 0.5f;

        var stretches = MathF.Abs(rise) > delYLimit && potShapeMode == PotShapeMode.None;
        potShapeMode = stretches ? PotShapeMode.Height : PotShapeMode.None;
        if (stretches && heldFor >= HoldBeforeStretch)
            profile.height = Math.Clamp(
                profile.height + MathF.CopySign(SpacingStep, rise),
                RingProfile.ClosestRings,
                RingProfile.FarthestRings
            );
    }

    /// <returns>False below the base, and at or above the rim, which only ever follows the ring below it.</returns>
    private bool SelectRing(MeshData profile)
    {
        var rim = profile.heightSegments - 1;
        SelectedSegment = Math.Clamp(Scalar.Floor(_hit.Y / profile.height + 0.5f), -1, rim);
        if (SelectedSegment < 0 || SelectedSegment == rim || Selector is null)
        {
            ExitHideSelectSegment();
            return false;
        }

        _isEnabled = Selector.Active = true;
        TutorialHandler.Instance?.PotShaped = true;
        Selector.Transform.Position = new Vector3(0, SelectedSegment * profile.height, 0);
        Selector.Transform.Scale = new Vector3(MarkerWidth, 0.5f * profile.height, MarkerWidth);
        TintMarker();
        return true;
    }

    private void TintMarker() =>
        Selector?.Require<MeshRenderer>().Color = PotGenerator.Current.IsApproxAtIthRadius(SelectedSegment)
            ? accurateColor
            : normalColor;
}
