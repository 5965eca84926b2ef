namespace Rumblo.Lab.Menu;

/// <summary>
/// Keeps dropping coloured copies of a character skinned to bones from the top of the screen, a pool of them made
/// once and reused, never two side by side.
/// </summary>
public sealed class HomeScreen_DynamicObjectSpawner : Component
{
    private const int PlacesToTry = 30;

    public int maxObjectsOnPool { get; init; } = 8;
    public float timeIntervalForSpawn { get; init; } = 0.6f;

    /// <summary>A character whose <see cref="SkinnedSprite"/> lists its bones, the root bone first.</summary>
    public required Template spawnTemplate { get; init; }

    public SceneObject? template { get; private set; }
    public Transform[] spawnBoneTransforms { get; private set; } = [];
    public SceneObject[] objectPool { get; private set; } = [];
    public float spawnStartTime { get; private set; }
    public float killHeightForSpawnedObjects { get; private set; } = -25;

    /// <summary>Raised with each copy as it drops.</summary>
    public EventList<SceneObject> OnDropped { get; } = new();

    protected override void OnFirstFrame()
    {
        // The character as made, kept out of sight: the pose every copy is put back into.
        template = spawnTemplate.Instantiate(Object);
        template.Name = "Template";
        template.Active = false;
        spawnBoneTransforms = [.. Bones(template)];
        objectPool =
        [
            .. Enumerable
                .Range(0, maxObjectsOnPool)
                .Select(_ =>
                {
                    var copy = spawnTemplate.Instantiate(Object);
                    copy.Active = false;
                    return copy;
                }),
        ];
        spawnStartTime = 0;
        killHeightForSpawnedObjects = -25;
    }

    protected override void Update()
    {
        if (spawnStartTime >= timeIntervalForSpawn)
            TryDrop();
        spawnStartTime += Time.Delta;

        foreach (var copy in objectPool)
            if (copy.Active && Bones(copy)[0].LocalPosition.Y < killHeightForSpawnedObjects)
                copy.Active = false;
    }

    private void TryDrop()
    {
        var color = Color.FromHsv(Rng.Range(0f, 1f), Rng.Range(0.1f, 0.6f), Rng.Range(0.5f, 1f));
        if (FreePlace() is not { } place || Array.Find(objectPool, copy => !copy.Active) is not { } free)
            return;

        var bones = Bones(free);
        for (var i = 0; i < bones.Count && i < spawnBoneTransforms.Length; i++)
        {
            var model = spawnBoneTransforms[i];
            (bones[i].LocalPosition, bones[i].LocalRotation, bones[i].Scale) = (
                model.LocalPosition,
                model.LocalRotation,
                model.Scale
            );
            if (bones[i].Object.Get<Body2D>() is { } body)
                (body.Velocity, body.AngularVelocity) = (Vector2.Zero, 0);
        }
        free.Transform.Position = place;
        free.Require<SkinnedSprite>().Color = color;
        free.Active = true;
        spawnStartTime = 0;
        OnDropped.Raise(free);
    }

    /// <summary>A point along the top, in the left or the right band, clear of every falling copy.</summary>
    private Vector3? FreePlace()
    {
        var (camera, apart) = (Camera.Main, 2 * template!.Transform.Scale.X + float.Epsilon);
        for (var attempt = 0; attempt < PlacesToTry; attempt++)
        {
            var across = Rng.Value > 0.5f ? Rng.Range(0.1f, 0.45f) : Rng.Range(0.55f, 0.9f);
            var x = camera.ScreenToWorld(new Vector2(across * View.Width, View.Height)).X;
            var place = new Vector3(x, Transform.Position.Y, Transform.Position.Z);
            if (IsClear(place, apart))
                return place;
        }
        return null;
    }

    // Tried in every frame while all the copies fall, so without a closure.
    private bool IsClear(Vector3 place, float apart)
    {
        foreach (var copy in objectPool)
            if (copy.Active && Vector3.Distance(Bones(copy)[0].Position, place) < apart)
                return false;
        return true;
    }

    /// <summary>The copy's own object stays where it dropped; its bones fall.</summary>
    private static IReadOnlyList<Transform> Bones(SceneObject character) => character.Require<SkinnedSprite>().Bones;
}
