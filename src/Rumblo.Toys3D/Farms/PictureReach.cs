namespace Rumblo.Toys3D.Farms;

/// <summary>
/// Lets the farmer pick a ripe crop that his picture covers as the camera sees it. The yard is seen from low down and
/// he stands twice as tall as the plants, so a child who sets him in front of a row sees him over it long before his
/// feet reach the soil.
/// </summary>
public sealed class PictureReach : Component
{
    /// <summary>The parts of him that are drawn.</summary>
    public required Transform Model { get; init; }

    /// <summary>What the crops hear as his touch.</summary>
    public required Collider3D Touch { get; init; }

    private readonly List<Rect> _parts = [];

    protected override void Update()
    {
        if (Camera.MainIfAny is not { } camera)
            return;
        var ripe = Scene.FindAll<ItemStateManager>().Where(crop => crop.CurrentState is CollectableState).ToList();
        if (ripe.Count == 0)
            return;

        _parts.Clear();
        foreach (var part in Model.Object.GetAllInChildren<MeshRenderer>())
            if (part.Enabled && part.Mesh is not null)
                _parts.Add(OnScreen(camera, part.Bounds));
        var near = camera.DistanceTo(Transform.Position);
        foreach (var crop in ripe)
        {
            var middle = crop.Renderer.Bounds.Center;
            if (camera.DistanceTo(middle) < near)
                continue;
            var seen = camera.WorldToScreen(middle);
            if (_parts.Any(part => part.Contains(seen)))
                crop.CurrentState!.OnZoneStay(crop, Touch);
        }
    }

    private static Rect OnScreen(Camera camera, Bounds box)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var at = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var seen = camera.WorldToScreen(at);
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }
        return Rect.Between(min, max);
    }
}
