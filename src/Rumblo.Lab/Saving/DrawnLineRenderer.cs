using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Lab.Saving;

/// <summary>A page file. The names and the order of the members here are its format.</summary>
public sealed class DrawnLineRenderer : IUsableRecord
{
    /// <summary>A drawn line. Its points are in its own space.</summary>
    public sealed record LineRendererSave(
        Vector3 position,
        Vector3 scale,
        Quaternion rotation,
        Vector2[] LineRendpoints,
        Vector2[] EdgeCollpoints,
        Vector2[] circleColsOffset,
        ColorKey[] lineColor
    );

    public readonly record struct ColorKey(float time, Color color);

    public sealed record Softbody(
        string name,
        Vector3 position,
        Quaternion rotation,
        Vector3[] boneposition,
        Quaternion[] bonerotation,
        Color color
    );

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public sealed record box(string name, Vector3 position, Quaternion rotation);

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public sealed record saveRope(Vector2 startposition, Vector2 endposition);

    // Nothing on a page is anywhere near this far out, and the physics can't cope with what is.
    private const float Farthest = 200;
    private const float Thinnest = 0.001f;

    public List<LineRendererSave> Walls { get; set; } = [];
    public List<LineRendererSave> GravityWalls { get; set; } = [];
    public List<LineRendererSave> FloatWalls { get; set; } = [];
    public List<LineRendererSave> VehicleWalls { get; set; } = [];
    public List<Softbody> Softbodies { get; set; } = [];
    public List<box> box_food_Monster { get; set; } = [];
    public List<saveRope> Savedropes { get; set; } = [];

    public bool IsUsable() =>
        Walls.Concat(GravityWalls).Concat(FloatWalls).Concat(VehicleWalls).All(IsSound)
        && Softbodies.All(IsSound)
        && box_food_Monster.All(thing =>
            thing is { name: not null } && IsSound(thing.position) && IsSound(thing.rotation)
        )
        && Savedropes.All(rope => rope is not null && IsSound(rope.startposition) && IsSound(rope.endposition));

    /// <summary>Null when there is no file. One that can't be used is set aside, and counts as none.</summary>
    public static DrawnLineRenderer? Read(string path) => Json.Load<DrawnLineRenderer>(path);

    private static bool IsSound(Vector2 point) => point.Length() < Farthest;

    public static bool IsSound(Vector3 point) => point.Length() < Farthest;

    private static bool IsSound(Quaternion rotation) => rotation.Length() is > 0.5f and < 2;

    private static bool IsSound(LineRendererSave line) =>
        line
            is {
                LineRendpoints: { } drawn,
                EdgeCollpoints: { } edge,
                circleColsOffset: { } circles,
                lineColor.Length: > 0
            }
        && IsSound(line.position)
        && IsScale(line.scale)
        && IsSound(line.rotation)
        && drawn.Concat(edge).Concat(circles).All(IsSound)
        && line.lineColor.All(key => key.time is >= 0 and <= 1 && IsSound(key.color));

    // A line shrunk to nothing, or mirrored, gives the physics a shape it can't use.
    private static bool IsScale(Vector3 scale) =>
        IsSound(scale) && scale.X > Thinnest && scale.Y > Thinnest && scale.Z > Thinnest;

    private static bool IsSound(Color color) =>
        color.R is >= 0 and <= 1 && color.G is >= 0 and <= 1 && color.B is >= 0 and <= 1 && color.A is >= 0 and <= 1;

    private static bool IsSound(Softbody body) =>
        body is { name: not null, boneposition: { } positions, bonerotation: { } rotations }
        && positions.Append(body.position).All(IsSound)
        && rotations.Append(body.rotation).All(IsSound)
        && IsSound(body.color);
}
