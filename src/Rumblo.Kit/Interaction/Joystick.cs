namespace Rumblo.Kit.Interaction;

/// <summary>
/// A stick on the screen for walking and steering. It rests faintly in a bottom corner; a press anywhere on its pad
/// brings its base under the finger, and the knob follows the drag as far as the base's rim. A round has one, found
/// through <see cref="Shared"/>.
/// </summary>
public sealed class Joystick : Component, IPointerDown, IDrag, IPointerUp
{
    private const float Resting = 0.45f;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The round's stick, while it is there.</summary>
    public static Joystick? Shared
    {
        get => Ours.Shared;
        private set => Ours.Shared = value;
    }

    /// <summary>How far the knob may go from the middle of the base, in canvas units.</summary>
    public float Reach { get; init; } = 130;

    /// <summary>How much of the base shows while it is held, so that what passes under it can be seen.</summary>
    public float HeldAlpha { get; init; } = 1;

    /// <summary>Where the base waits for a press, from the pad's bottom left corner.</summary>
    public Vector2 RestingPlace { get; init; } = new(300, 260);

    /// <summary>The knob's offset from the middle, as a fraction of the reach: its length is at most 1.</summary>
    public Vector2 Input { get; private set; }

    public bool IsTouched { get; private set; }

    /// <summary>The middle of the base.</summary>
    public Transform Center => _base!.Transform;

    /// <summary>The knob, which moves with the finger.</summary>
    public Transform Handle => _knob!.Transform;

    private Image? _base;
    private Image? _ring;
    private Image? _knob;
    private int _finger = -1;

    protected override void OnCreated()
    {
        Shared = this;
        Transform.Box.Fill();

        var side = 2 * Reach + 90;
        _base = Object.AddImage("Stick Base", Shapes.Circle(side, Palette.Paper.WithAlpha(0.55f), Palette.Ink, 8));
        _base.Box.Size = new Vector2(side);
        _ring = _base.Object.AddImage("Ring", Shapes.Circle(side * 0.62f, Palette.Sky.WithAlpha(0.5f)));
        _ring.Box.Size = new Vector2(side * 0.62f);
        var knobSide = side * 0.46f;
        _knob = _base.Object.AddImage("Stick Knob", HouseArt.ButtonFace(Palette.Orange, knobSide, knobSide));
        Rest();
    }

    protected override void OnDestroyed()
    {
        if (Shared == this)
            Shared = null;
    }

    protected override void OnDisabled() => Rest();

    public void OnPointerDown(Pointer pointer)
    {
        if (IsTouched)
            return;

        (IsTouched, _finger) = (true, pointer.Id);
        _base!.Box.AnchoredPosition = Transform.Box.ScreenToLocal(pointer.Position);
        _base.Color = _ring!.Color = Color.White.WithAlpha(HeldAlpha);
        _knob!.Color = Color.White;
        Follow(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        if (IsTouched && pointer.Id == _finger)
            Follow(pointer);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (pointer.Id == _finger)
            Rest();
    }

    private void Follow(Pointer pointer)
    {
        var offset = Transform.Box.ScreenToLocal(pointer.Position) - _base!.Box.AnchoredPosition;
        if (offset.Length() > Reach)
            offset *= Reach / offset.Length();
        Input = offset / Reach;
        _knob!.Box.AnchoredPosition = offset + new Vector2(0, _knob.Box.Size.Y * HouseArt.FaceLift);
    }

    private void Rest()
    {
        (IsTouched, _finger, Input) = (false, -1, Vector2.Zero);
        if (_base is null || _knob is null)
            return;

        _base.Box.AnchoredPosition = Transform.Box.Rect.Min + RestingPlace;
        _knob.Box.AnchoredPosition = new Vector2(0, _knob.Box.Size.Y * HouseArt.FaceLift);
        _base.Color = _knob.Color = Color.White.WithAlpha(Resting);
        if (_ring is not null)
            _ring.Color = Color.White;
    }

    private sealed class PerRun
    {
        public Joystick? Shared;
    }
}
