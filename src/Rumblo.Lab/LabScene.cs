using Rumblo.Lab.Menu;

namespace Rumblo.Lab;

/// <summary>The one scene that every page of the lab opens.</summary>
public static class LabScene
{
    /// <summary>The height of the ground that every backdrop shows.</summary>
    public const float Floor = -4.96f;

    public static Template Template { get; } = new("GameScene_ColoringLab", Build);

    /// <summary>The lab on a level chosen on the lab's own level screen, which the way back leads to.</summary>
    public static Template OpenedFrom(Action goBack) =>
        new(
            Template.Name,
            root =>
            {
                Build(root);
                root.Require<PageVisit>().ReturnTo = goBack;
                root.Add(new LevelSnapshot { Level = DataManager.LevelToLoad });
            }
        );

    private static void Build(SceneObject root)
    {
        var page = LabPage.Of(DataManager.current_category);
        var camera = root.AddMainCamera();
        root.AddBackdrop("places/lab-" + page.Place);
        root.Add(new CategoryDataHolder());
        root.Add(new PageVisit { WaitsForPicker = false, LeavingSound = null });

        var sheet = root.AddChild("Page");
        var drawer = sheet.Add(new LinesDrawer { labPageSaver = sheet.Add(new LabPageSaver()) });
        var controls = new LabControls(root, drawer);
        var liquid = root.AddLiquid(camera);
        AddWalls(root, camera, controls.Panel.Transform.Box);

        var stage = new Stage(root.AddChild("Fixtures"), drawer, controls, liquid);
        page.Furnish(stage);
        root.AddChild("Soft Body Colliders")
            .Add(
                new SoftBodyColliders { colliderDataHolder = [new(DataManager.current_category, [.. stage.Obstacles])] }
            );

        // The manager presses the gravity page's first pen itself.
        if (page.Mode != AvailableCategories.Gravity)
            drawer.onStart.Add(() => controls.Press(page.Pens[0]));
    }

    private static void AddWalls(SceneObject root, Camera camera, Box panel)
    {
        // Thick enough that whatever is put into one is pushed out toward the page.
        var (flat, upright) = (new Vector3(60, 10, 1), new Vector3(10, 40, 1));
        var walls = root.AddChild("Walls");
        walls.Add(
            new BoundingBox2d
            {
                colliderBoxes =
                [
                    Wall("TopCollider", flat),
                    Wall("RightCollider", upright),
                    Wall(LiquidParticle.Drain, flat),
                    Wall("LeftCollider", upright),
                ],
                transformAdjust = [0, 0, Floor + Camera.UsualHalfHeight, 0],
                camera = camera,
                targetUI = panel,
            }
        );

        Transform Wall(string name, Vector3 size)
        {
            var wall = walls.AddChild(name);
            (wall.Tag, wall.Transform.Scale) = (Tags.Unmovable, size);
            return wall.Add(new BoxCollider2D { Friction = 0.6f }).Transform;
        }
    }
}
