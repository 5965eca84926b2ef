using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Lab.Lines;

// The pens that place things, and the eraser.
public sealed partial class LinesDrawer
{
    /// <summary>What each pen places, how much room that needs, and whether it takes the chosen colour.</summary>
    private static readonly Dictionary<TypeOfPen, (Template Template, float Size, bool Tinted)> Placed = new()
    {
        [TypeOfPen.Magnet] = (ThingTemplates.Magnet, 0.3f, false),
        [TypeOfPen.Box] = (ThingTemplates.Box, 0.5f, false),
        [TypeOfPen.Food] = (ThingTemplates.Food, 0.45f, false),
        [TypeOfPen.Monster] = (ThingTemplates.Monster, 0.7f, false),
        [TypeOfPen.Water] = (ThingTemplates.Water, 0.15f, false),
        [TypeOfPen.Rope] = (RopeTemplates.Bridge, MoveAnchor.Reach, false),
        [TypeOfPen.Ragdoll] = (RagdollTemplate.Bear, 1, false),
        [TypeOfPen.SBCircle] = (SoftBodyTemplates.Circle, 0.9f, true),
        [TypeOfPen.SBSquare] = (SoftBodyTemplates.Square, 1, true),
        [TypeOfPen.SBRect] = (SoftBodyTemplates.Rectangle, 1.1f, true),
        [TypeOfPen.SBTri] = (SoftBodyTemplates.Triangle, 1, true),
        [TypeOfPen.SBPent] = (SoftBodyTemplates.Pentagon, 0.95f, true),
        [TypeOfPen.SBPlus] = (SoftBodyTemplates.Plus, 0.95f, true),
        [TypeOfPen.SBCar] = (SoftBodyTemplates.Car, 1.1f, false),
        [TypeOfPen.SBWater] = (JellyTemplate.Blob, 1, false),
    };

    /// <summary>Seconds between placements while the finger stays down.</summary>
    public float BoxandFoodspawn { get; init; } = 0.1f;

    private SceneObject? currentMagnet;
    private SceneObject? currentEraser;
    private float boxfoodspawntime;

    /// <summary>Places one thing, if there is room.</summary>
    /// <param name="stationary">It repeats a placement, and so waits its turn.</param>
    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void raycastMagnet(
        Template template,
        float templateSize,
        float x,
        float y,
        bool stationary,
        bool cancolorchange
    )
    {
        if (boxfoodspawntime >= BoxandFoodspawn)
            boxfoodspawntime = 0;
        else if (stationary)
            return;

        // A new car takes the old one's place, so that is not in its way.
        var replaced = penType == TypeOfPen.SBCar ? currentCar.IfAlive()?.Object : null;
        var spot = BoundingBox2d.KeepInside(new Vector2(x, y), templateSize);
        var near = Query2D.Circle(spot, templateSize, DestroyLayer);
        if (isMouseOverUI || near.Any(found => replaced is null || !found.Object.IsUnder(replaced)))
        {
            EndDraw(x, y, calledthroughraycast: false);
            return;
        }

        replaced?.Destroy();
        var thing = template.Instantiate(spot.WithZ(), Object);
        LabSounds.Play(penType is TypeOfPen.Water or TypeOfPen.SBWater ? "Drip" : "Place");
        if (cancolorchange)
            thing.Get<ITinted>()?.Color = lineColor.Stops[0].Color;
        if (penType == TypeOfPen.Magnet)
            currentMagnet = thing;
        else if (penType == TypeOfPen.SBCar)
            currentCar = thing.Get<Vehicle>();
        if (isObjectMovableInGame)
            AddDragHook(thing);
    }

    /// <summary>Moves the eraser to a point, and removes one whole thing from under it.</summary>
    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void raycastDestroy(float x, float y)
    {
        currentEraser = currentEraser.IfAlive() ?? ThingTemplates.Eraser.Instantiate(Object);
        (currentEraser.Active, currentEraser.Transform.Position) = (!isMouseOverUI, new Vector3(x, y, 0));
        if (isMouseOverUI || currentEraser.Find("Raycast_origin")?.Transform.Position2D is not { } tip)
            return;
        if (Query2D.Circle(tip, lineWidth / 3, DestroyLayer) is not [var hit, ..])
            return;

        Tags.WholeOf(hit.Body?.Object ?? hit.Object).Destroy();
        Object.Parent?.Sparkle(tip.WithZ());
        LabSounds.Play("Erase");
    }

    private void UsePen(float x, float y, bool stationary)
    {
        if (penType == TypeOfPen.Destroy)
            raycastDestroy(x, y);

        var isSpent = penType == TypeOfPen.Magnet ? currentMagnet.IsAlive() : penType == TypeOfPen.Rope && stationary;
        if (isSpent || !Placed.TryGetValue(penType, out var pen))
            return;

        // These are held back only by the want of room.
        var isEager = penType is TypeOfPen.Magnet or TypeOfPen.Monster or TypeOfPen.Ragdoll;
        raycastMagnet(pen.Template, pen.Size, x, y, stationary && !isEager, pen.Tinted);
    }
}
