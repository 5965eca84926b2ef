namespace Rumblo.Puzzles.VialPouring;

/// <summary>
/// A glass of coloured layers that tilts about its lip to pour its top layer into another. The layers are sprites
/// that stand upright under <see cref="_fluidParent"/>, whatever the tilt, and a mask in the glass cuts them to it.
/// </summary>
public sealed class Vial : Component
{
    private const float NewLayer = 0.00015f;
    private const float DripWidth = 0.15f;
    private const float Slack = 0.005f;

    public required Template _fluidTemplate { get; init; }

    /// <summary>The layers, bottom first.</summary>
    public List<FluidData> VialData { get; init; } = [];
    public required float VialWidth { get; init; }
    public required float VialHeight { get; init; }

    /// <summary>Degrees a second.</summary>
    public float _pourSpeed { get; init; } = 50;

    /// <summary>Turns the glass; its first child is the glass.</summary>
    public required Transform _vialPivot { get; init; }

    /// <summary>Holds the layers upright, at the glass's lowest inner point.</summary>
    public required Transform _fluidParent { get; init; }

    /// <summary>The stream that runs into this vial while it is poured into.</summary>
    public required SpriteRenderer _fluidDrip { get; init; }

    /// <summary>Raised as a pour begins, and when the vial stands up again after it.</summary>
    public EventList OnPourStarted { get; } = new();
    public EventList OnPourFinished { get; } = new();

    /// <summary>Raised when the stream into this vial stops.</summary>
    public EventList OnDripStopped { get; } = new();

    /// <summary>Degrees about z: positive tilts to the left, negative to the right.</summary>
    public float Rotation => _vialRotation;

    public bool IsPouring => _isPouring;

    /// <summary>Taken by a drop, from the moment it is accepted until the poured vial stands up again.</summary>
    public bool IsBusy => _isPouring || _isReserved;

    /// <summary>The level of the top layer, from 0 for an empty vial to 1 for a full one.</summary>
    public float Level => VialData.Count > 0 ? VialData[^1].FillLevel : 0;

    public FluidData? TopLayer => VialData.Count > 0 ? VialData[^1] : null;

    private float _vialRotation;
    private Transform? _vialChild;
    private bool _isPouring;
    private bool _isReserved;

    protected override void OnCreated()
    {
        _vialChild = _vialPivot.Object.Children[0].Transform;
        InitializeFluidLevels();
        UpdateFluidLevels();
    }

    public void PourLevelsLeft() => Pour(+1, partner: null);

    public void PourLevelsRight() => Pour(-1, partner: null);

    public bool CanPourFluid()
    {
        if (IsBusy)
            return Refuse("Pouring already in progress");
        return VialData.Count > 0 || Refuse("Not enough fluids to pour.");
    }

    public bool CanReceiveFluid(FluidData fluid)
    {
        if (IsBusy)
            return Refuse("Pouring already in progress");
        return HasRoomFor(fluid) || Refuse("Not enough space for adding fluid");
    }

    /// <summary>
    /// Whether the layer fits above the top one. Each new layer starts as a trace, so a vial filled by pours may
    /// be a hair fuller than its quarters; that hair is let through, and what passes the brim runs off.
    /// </summary>
    public bool HasRoomFor(FluidData fluid) => fluid.FillAmount <= 1 - Level + Slack;

    /// <summary>Makes this vial the receiver of another's layer: what leaves that layer arrives here.</summary>
    public void AddFluid(FluidData fluid)
    {
        if (!CanReceiveFluid(fluid))
            return;

        _isPouring = true;
        if (TopLayer is { } top && AreColorsEqual(top.Color, fluid.Color))
            fluid.OnFillAmountChanged += change => Receive(VialData[^1], change);
        else
        {
            var sprite = _fluidTemplate.Instantiate(_fluidParent.Object).Require<SpriteRenderer>();
            sprite.Transform.LocalPosition = Vector3.Zero;
            sprite.Color = fluid.Color;
            var layer = new FluidData
            {
                FillAmount = NewLayer,
                Fluid = sprite,
                VialReference = this,
            };
            VialData.Add(layer);
            InitializeFluidLevels();
            UpdateFluidLevels();
            fluid.OnFillAmountChanged += change => Receive(layer, change);
        }
        fluid.OnFluidDestroyed += () =>
        {
            _fluidDrip.Size = new Vector2(DripWidth, 0);
            OnDripStopped.Raise();
        };
        _isPouring = false;
    }

    /// <summary>The tilt at which what lies above that level has run out.</summary>
    public float CalculatePourAngle(float endPercent)
    {
        var fill = Scalar.Clamp01(endPercent);
        if (Scalar.Approximately(fill, 1))
            return 0;
        return MathF.Atan((1 - fill) / fill * VialHeight / VialWidth) * 57.29578f;
    }

    /// <summary>Equal in red, green and blue; alpha plays no part.</summary>
    public static bool AreColorsEqual(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.001f && MathF.Abs(a.G - b.G) < 0.001f && MathF.Abs(a.B - b.B) < 0.001f;

    /// <summary>The stream takes the colour, and grows toward the bottom of this vial.</summary>
    public void FluidDrip(Color color, float amount)
    {
        _fluidDrip.Color = color;
        var height = _fluidDrip.Size?.Y ?? 0;
        _fluidDrip.Size = new Vector2(
            DripWidth,
            Scalar.MoveTowards(height, VialHeight + VialWidth * 0.5f, 500 * amount)
        );
    }

    public void InitializeFluidLevels()
    {
        var (sum, order) = (0f, VialData.Count);
        foreach (var layer in VialData)
        {
            layer.VialReference = this;
            sum = MathF.Min(sum + layer.FillAmount, 1);
            layer.FillLevel = sum;
            if (layer.Fluid is { } sprite)
                sprite.SortingOrder = order--;
        }
    }

    /// <summary>Turns the glass about its lip on the pouring side, and sets each layer's height for that tilt.</summary>
    public void UpdateFluidLevels()
    {
        if (_vialChild is null)
            return;

        var (width, height) = (VialWidth, VialHeight);
        var side = width * 0.5f * (_vialRotation >= 0 ? 1 : -1);
        _vialPivot.LocalPosition = new Vector3(-side, _vialPivot.LocalPosition.Y, 0);
        _vialChild.LocalPosition = new Vector3(side, _vialChild.LocalPosition.Y, 0);
        _vialPivot.Angles = new Vector3(0, 0, _vialRotation);

        var tilt = MathF.Abs(_vialRotation) * MathF.PI / 180;
        var lip = height * MathF.Cos(tilt);
        var span = lip + width * MathF.Sin(tilt);
        foreach (var layer in VialData.ToList())
        {
            var top = span * layer.FillLevel;
            if (top >= lip)
            {
                layer.AdjustFill(lip / span - layer.FillLevel);
                top = lip;
            }
            if (layer.Fluid is { } sprite)
                sprite.Size = new Vector2(sprite.Size?.X ?? width, top);
        }
        _fluidParent.LocalPosition = new Vector3(0, height * 0.5f - lip, 0);
    }

    /// <summary>Pours this vial's top layer into a partner, both held from now until this vial stands up again.</summary>
    internal void PourInto(Vial partner) => Pour(-1, partner);

    /// <summary>Marks this vial and the one it will pour into as taken, so that neither starts anything else.</summary>
    internal void Reserve(Vial partner) => _isReserved = partner._isReserved = true;

    internal void RemoveWhenPouring(FluidData layer) => StartRoutine(Remove(layer));

    private void Pour(float sign, Vial? partner)
    {
        // A reserved pour has been checked at its drop.
        if (partner is null && !CanPourFluid())
            return;
        if (VialData.Count == 0)
            return;

        var endPercent = VialData.Count > 1 ? VialData[^2].FillLevel : 0;
        StartRoutine(Tilt(CalculatePourAngle(endPercent) * sign, partner));
    }

    private IEnumerator<Wait> Tilt(float target, Vial? partner)
    {
        _isPouring = true;
        OnPourStarted.Raise();
        foreach (var goal in new[] { target, 0 })
            while (!Scalar.Approximately(_vialRotation, goal))
            {
                _vialRotation = Scalar.MoveTowards(_vialRotation, goal, _pourSpeed * Time.Delta);
                UpdateFluidLevels();
                yield return Wait.EndOfFrame;
            }

        _isPouring = false;
        _isReserved = false;
        partner?._isReserved = false;
        OnPourFinished.Raise();
    }

    private IEnumerator<Wait> Remove(FluidData layer)
    {
        yield return Wait.Frame;
        while (!_isPouring)
            yield return Wait.Frame;
        layer.Destroy();
    }

    private void Receive(FluidData layer, float change)
    {
        layer.AdjustFill(-change);
        FluidDrip(layer.Color, -change);
        UpdateFluidLevels();
    }

    private bool Refuse(string why)
    {
        Log.ToConsole(why);
        return false;
    }
}
