/*
 * Instantiates the template at the pressed point in the world, as a child of this object, and
 * lists each drop so that ClearScene can destroy them together.
 */
namespace Rumblo.Lab.Things;

/// <summary>Lets a drop fall from every press.</summary>
public sealed class SpawnManager : Component
{
    public required Template Water { get; init; }

    public List<SceneObject> spawnList { get; } = [];

    protected override void Update()
    {
        if (Touches.Pressed)
            spawnList.Add(Water.Instantiate(Camera.Main.ScreenToWorld(Touches.Position).WithZ(), Object));
    }

    public void ClearScene()
    {
        spawnList.ForEach(drop => drop.Destroy());
        spawnList.Clear();
    }
}
