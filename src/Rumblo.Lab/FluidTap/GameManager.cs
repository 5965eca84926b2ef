/*
 * Keeps the colours and the drop count that the taps share. Each LiquidFlow reports a drop through
 * ParticlePoured before creating it; each LiquidParticle calls ParticleStored when it touches
 * something fixed and ParticleRemoved when it reaches the drain. Drops poured less drops removed
 * is the count that HasRoom compares with the limit. The static isLiquidFlow must be true for a
 * tap to pour: it goes off at the limit and comes back when the last drop has gone.
 */
namespace Rumblo.Lab.FluidTap;

/// <summary>Gives the taps' liquids their colours, and counts the drops, which are its children.</summary>
public sealed class GameManager : Component
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static GameManager? Instance
    {
        get => Ours.Instance;
        private set => Ours.Instance = value;
    }
    public static bool isLiquidFlow
    {
        get => Ours.isLiquidFlow;
        private set => Ours.isLiquidFlow = value;
    }
    public static EventList onMaxParticleReached => Ours.onMaxParticleReached;
    public static EventList onAllParticleDestroyed => Ours.onAllParticleDestroyed;

    public required IReadOnlyList<Camera> cameraRenderTexture { get; init; }

    /// <summary>Its children are the <see cref="LiquidDrops"/> of the seven colours.</summary>
    public required Transform colorQuadParent { get; init; }

    public required Transform pipeParent { get; init; }
    public required Transform handTutorial { get; init; }

    /// <summary>The most drops that there may be at once.</summary>
    public int nuber_WaterPartical_Spawn { get; init; }

    public Color color0 { get; init; }
    public Color color1 { get; init; }
    public Color color2 { get; init; }
    public float mixFactor { get; init; } = 0.5f;

    public int storedParticleCount
    {
        get => _spawnedParticle - _destroyedParticle;
        set => _spawnedParticle = value;
    }

    /// <summary>
    /// The limit itself counts as full: with a limit of 200, a count of 199 has room and 200 has
    /// none.
    /// </summary>
    public bool HasRoom => storedParticleCount < nuber_WaterPartical_Spawn;

    private int _spawnedParticle;
    private int _destroyedParticle;

    /// <summary>
    /// A tap calls this before its first drop, because it closes itself when it tries to pour while
    /// the flag is false.
    /// </summary>
    public static void PlayGame() => isLiquidFlow = true;

    /// <summary>Blends by hue, saturation and brightness.</summary>
    public static Color Slerp(Color a, Color b, float t)
    {
        // Hue is blended as a plain number from 0 to 1, so halfway from red (0) to blue (2/3) is
        // green (1/3).
        var mix = Vector3.Lerp(ToHsv(a), ToHsv(b), t);
        return Color.FromHsv(mix.X, mix.Y, mix.Z).WithAlpha(float.Lerp(a.A, b.A, t));
    }

    public static void SetMaterialProperties(ITinted renderer, Color color) => renderer.Color = color;

    protected override void OnCreated()
    {
        // The first live manager stays the instance and a later one removes its own object; a
        // destroyed one can be replaced.
        if (Instance.IsAlive())
            Object.Destroy();
        else
            Instance = this;
    }

    protected override void OnFirstFrame()
    {
        pipeParent.LocalPosition = pipeParent.LocalPosition with { Y = -1.2f };
        handTutorial.LocalPosition = handTutorial.LocalPosition with { Y = 2.51f };

        var (mixcolor01, mixcolor12, mixcolor02) = (
            Blend(color0, color1),
            Blend(color1, color2),
            Blend(color0, color2)
        );
        Tint(LiquidColor.First, color0);
        Tint(LiquidColor.Second, color1);
        Tint(LiquidColor.Third, color2);
        Tint(LiquidColor.Mix01, mixcolor01);
        Tint(LiquidColor.Mix12, mixcolor12);
        Tint(LiquidColor.Mix02, mixcolor02);
        // With a mixFactor of 0.5 the final colour holds 3/8 of color0, 3/8 of color1 and 1/4 of
        // color2, because mixcolor01 weighs as much as the other two mixes together.
        Tint(LiquidColor.Final, Blend(mixcolor01, Blend(mixcolor02, mixcolor12)));
        this.Invoke(SetRenderTextureSize_ColorQuads, delay: 1);
    }

    public void ParticlePoured() => _spawnedParticle++;

    /// <summary>A drop has landed on something fixed: if that was the last there is room for, the taps close.</summary>
    public void ParticleStored()
    {
        if (HasRoom)
            return;
        // Stops the pouring before the event is raised, to which each enabled tap responds by
        // closing.
        isLiquidFlow = false;
        onMaxParticleReached.Raise();
    }

    public void ParticleRemoved()
    {
        _destroyedParticle++;
        // Only the removal that empties the page goes on: both counts start again from 0 and
        // pouring is allowed.
        if (storedParticleCount > 0)
            return;
        (isLiquidFlow, _spawnedParticle, _destroyedParticle) = (true, 0, 0);
        onAllParticleDestroyed.Raise();
    }

    /// <summary>Takes all the liquid away at once.</summary>
    public void RemoveAllParticles()
    {
        // Works on a copy, since destroying a drop changes the list of children.
        foreach (var particle in Object.Children.ToArray())
        {
            particle.DestroyNow();
            ParticleRemoved();
        }
    }

    private static Vector3 ToHsv(Color color)
    {
        var (r, g, b, _) = color;
        var brightness = MathF.Max(r, MathF.Max(g, b));
        var range = brightness - MathF.Min(r, MathF.Min(g, b));
        // Greys have no hue, and leaving here avoids dividing by zero below, for black as well.
        if (range == 0)
            return new Vector3(0, 0, brightness);

        // Hue in sixths of the circle, counted from the strongest channel. For (1, 0, 0.5) it is
        // -0.5, and Repeat turns -1/12 into 11/12.
        var sixths =
            brightness == r ? (g - b) / range
            : brightness == g ? 2 + (b - r) / range
            : 4 + (r - g) / range;
        return new Vector3(Scalar.Repeat(sixths / 6, 1), range / brightness, brightness);
    }

    private Color Blend(Color a, Color b) => Color.Lerp(a, b, mixFactor);

    private void Tint(LiquidColor liquid, Color color) =>
        SetMaterialProperties(
            colorQuadParent.Object.GetAllInChildren<LiquidDrops>().First(drops => drops.BodyLayer == liquid.Layer),
            color
        );

    private void SetRenderTextureSize_ColorQuads()
    {
        foreach (var camera in cameraRenderTexture)
            camera.HalfHeight = LiquidBuilding.HalfHeightToCover(Camera.Main);
        // With an aspect of 1.78 and a main half height of 5, each liquid camera gets 2 * 5 = 10
        // and the quads a side of 20. At least one camera is needed.
        var side = 2 * (int)cameraRenderTexture[0].HalfHeight;
        colorQuadParent.Scale = new Vector3(side, side, 0);
        isLiquidFlow = true;
    }

    private sealed class PerRun
    {
        public GameManager? Instance;
        public bool isLiquidFlow;
        public readonly EventList onMaxParticleReached = new();
        public readonly EventList onAllParticleDestroyed = new();
    }
}
