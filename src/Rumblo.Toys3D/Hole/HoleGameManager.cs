using Rumblo.Engine.Physics3D;
using Rumblo.Toys3D.Hole.World;

namespace Rumblo.Toys3D.Hole;

/// <summary>
/// Runs a level of the hole: it makes the round's world pull hard, so that props drop smartly, puts the stick on the
/// screen, sets the props out, and says which kind the hole may take now.
/// </summary>
public sealed class HoleGameManager : Component
{
    public static readonly Vector3 Gravity = new(0, -100, 0);

    public required SceneObject _canvas { get; init; }
    public required LevelBehavior _levelBehavior { get; init; }
    public required IReadOnlyList<PropSpawnData> _propSpawnData { get; init; }

    public Joystick _joystick { get; private set; } = null!;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The kind of prop that the hole can take now; none until it is first chosen.</summary>
    public static string? CurrentPropTag
    {
        get => Ours.CurrentPropTag;
        private set => Ours.CurrentPropTag = value;
    }

    protected override void OnCreated()
    {
        // A tag left by a round that has gone would wake this round's props before it has begun.
        CurrentPropTag = null;
        World.Gravity = Gravity;
        // A long reach and a faint base: a small push creeps, so that the hole stops where it is meant to, and the
        // things under the stick can be seen.
        _joystick = _canvas.AddChild("Stick").Add(new Joystick { Reach = 200, HeldAlpha = 0.25f });
    }

    protected override void OnDestroyed()
    {
        if (Object.Get<PhysicsWorld3D>() is { IsDestroyed: false } world)
            world.Gravity = PhysicsWorld3D.UsualGravity;
    }

    /// <summary>Makes a copy of each prop at each of its places, under the level, and then the level itself.</summary>
    public void Init()
    {
        foreach (var spawn in _propSpawnData)
        foreach (var location in spawn.Locations)
        {
            var (position, rotation) = (location.Position, location.Rotation);
            var copy = spawn.Prop.Instantiate(
                _levelBehavior.Object,
                made => (made.Transform.Position, made.Transform.Rotation) = (position, rotation)
            );
            _levelBehavior.props.Add((copy.Require<PropBehavior>(), position, rotation));
        }
        _levelBehavior.Init();
    }

    public void ChangePropTag(string propTag) => CurrentPropTag = propTag;

    private PhysicsWorld3D World => Object.Get<PhysicsWorld3D>() ?? Object.Add(new PhysicsWorld3D());

    private sealed class PerRun
    {
        public string? CurrentPropTag;
    }
}
