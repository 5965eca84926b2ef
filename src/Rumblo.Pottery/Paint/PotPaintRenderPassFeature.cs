namespace Rumblo.Pottery.Paint;

/// <summary>Runs the paint pass for the main camera once a frame, after the frame's updates have moved the pot and fed the touch.</summary>
public sealed class PotPaintRenderPassFeature : Component
{
    public PotPaintSettings m_potPaintSettings { get; } = new();

    public PotPaintRenderPass _potPaintRenderPass { get; private set; } = null!;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static PotPaintRenderPassFeature? Instance
    {
        get => Ours.Instance;
        private set => Ours.Instance = value;
    }

    protected override void OnCreated()
    {
        _potPaintRenderPass = new PotPaintRenderPass(m_potPaintSettings);
        Instance ??= this;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void LateUpdate()
    {
        if (Camera.MainIfAny is { } camera)
            _potPaintRenderPass.Execute(camera);
    }

    private sealed class PerRun
    {
        public PotPaintRenderPassFeature? Instance;
    }
}
