using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Lab.Things;

/// <summary>Catches the loose bodies that come near, and pulls them for as long as it lasts.</summary>
public sealed class Magnet : Component
{
    public float MaxRadius { get; init; } = 4;

    /// <summary>The force for each unit of distance.</summary>
    public float Power { get; init; }

    private readonly HashSet<SceneObject> pulling = [];

    protected override void Update()
    {
        foreach (var found in Query2D.Circle(Transform.Position2D, MaxRadius))
            if (found.Body is { } body && IsDrawn(body.Object) && pulling.Add(body.Object))
                StartRoutine(pull(body));
    }

    private bool IsDrawn(SceneObject thing) =>
        thing.Tag != Tags.Unmovable && thing != Object && !thing.Name.Contains("Magnet");

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    private IEnumerator<Wait> pull(Body2D body)
    {
        yield return Wait.Frame;
        while (body.IsAlive() && body.Transform.Position2D != Transform.Position2D)
        {
            body.AddForce((Transform.Position2D - body.Transform.Position2D) * Power);
            yield return Wait.Frame;
        }
    }
}
