namespace Rumblo.Pottery.Paint;

/// <summary>What the HUD and the generator share with layered painting: the pot, the pointer on it, and the brush.</summary>
public sealed class PotPaint : FirstInstanceComponent<PotPaint>
{
    /// <summary>Where the brush is; positive infinity while there is none.</summary>
    public static Vector3 mouseWorldPosition { get; set; } = Vector3.PositiveInfinity;

    public SceneObject? MeshObject { get; set; }

    /// <summary>Takes the HUD's brush values; null while the pot has no layers.</summary>
    public Material? BrushMaterial { get; set; }

    /// <summary>The pointer came down on the pot.</summary>
    public bool InitMouseHittedCollider { get; set; }

    public bool CursorDown { get; set; }
    public bool HasPaintingData { get; set; }

    public void ResetValues() => HasPaintingData = false;

    public void DestroyPotPaintMaterials()
    {
        BrushMaterial = null;
        ResetValues();
    }
}
