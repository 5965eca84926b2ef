namespace Rumblo.Pottery.Clay;

/// <summary>What makes two thin walls look like one pot: a rounded lip, a shadow at the foot, and heat in the kiln.</summary>
public sealed class PotTrim : Component
{
    private const float ThinnestLip = 0.024f;
    private const int LipSteps = 6;

    private readonly Mesh _lip = new();

    public required MeshRenderer Lip { get; init; }
    public required Transform Shadow { get; init; }

    private PotteryShaper Pot => Object.Require<PotteryShaper>();

    protected override void OnCreated()
    {
        Lip.Mesh = _lip;
        Pot.OnGenerated.Add(Fit);
    }

    protected override void LateUpdate()
    {
        var glow = PotteryUIManager.Current.potBakeUIRedImage;
        (Lip.Look, Lip.Paint) = (Pot.Material, Object.Require<MeshRenderer>().Paint);
        Heat(glow.Object.Active ? glow.Color.A : 0);
    }

    /// <summary>
    /// Until the next frame the pot shows no heat. A pot is never kept hot: one taken out of the kiln early comes back
    /// as the clay it was, and its pictures show it so.
    /// </summary>
    public void Cool() => Heat(0);

    private void Heat(float heat)
    {
        Pot.Material.Glow = new Color(heat * 0.5f, heat * 0.35f, 0);
        Pot.PotteryInnerPotSide.Object.Require<MeshRenderer>().Look.Glow = new Color(heat * 2, heat * 1.6f, 0);
    }

    private void Fit()
    {
        var (profile, game) = (Pot.meshData, GameManager.Current);
        var top = profile.heightSegments - 1;
        var tube = MathF.Min(game.DoubleMesh ? game.PotThickness : ThinnestLip, profile.radius[top]) / 2;
        var center = new Vector2(profile.radius[top] - tube, profile.height * top);

        // It starts where the outer wall ends, and is lit like it there.
        var join = (center + new Vector2(tube, 0), Pot.Mesh.Normals[top * profile.faces].XY);
        var shape = Solids.Lathe([join, .. Solids.Arc(center, tube, 30, 220, LipSteps)], profile.faces - 1);

        (_lip.Positions, _lip.Normals) = (shape.Positions, shape.Normals);
        if (_lip.Uvs.Length != shape.Uvs.Length)
        {
            // The top of the wall, mirrored: its grain and its paint run on over the lip.
            _lip.Uvs = Array.ConvertAll(shape.Uvs, uv => uv with { Y = 1 - uv.Y * 0.05f });
            _lip.Triangles = shape.Triangles;
        }
        Shadow.Scale = new Vector3(MathF.Min(2 * profile.radius[0] + 1.1f, 2.5f));
    }
}
