namespace Rumblo.Engine.Tests.Physics3D;

public sealed class CharacterMoverTests : StageTest
{
    // A walker 1.6 high with a radius of 0.4, its feet at its object's position, on a floor whose top is y = 0.
    private const float Radius = 0.4f;

    public static TheoryData<string, float, float, bool> Ways =>
        new()
        {
            // What stands at z 2, where the walker ends (z and y), and whether it is still on ground.
            { "wall", 2 - 0.5f - Radius, 0, true },
            { "step", 4, 0.15f, true },
            { "trigger", 4, 0, true },
            { "dynamic", 4, 0, true },
            { "kinematic", 2 - 0.5f - Radius, 0, true },
            { "pit", 4, -1, false },
        };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_walker_is_held_by_what_is_solid_climbs_a_low_step_and_passes_what_is_not(
        string what,
        float endZ,
        float endY,
        bool grounded
    )
    {
        if (what == "pit")
            Floor(new Vector3(0, -0.5f, -2), new Vector3(6, 1, 6));
        else
            Floor(new Vector3(0, -0.5f, 0), new Vector3(6, 1, 14));
        // The step is a low platform that begins where the others stand.
        var thing = what == "step" ? Thing.AddChild(what, 0, 0.075f, 4) : Thing.AddChild(what, 0, 1, 2);
        thing.Add(
            new BoxCollider3D
            {
                Size = what == "step" ? new Vector3(4, 0.15f, 5) : new Vector3(4, 2, 1),
                IsTrigger = what is "trigger" or "pit",
            }
        );
        if (what is "dynamic" or "kinematic")
            thing.Add(
                new RigidBody3D
                {
                    Kind = what == "dynamic" ? RigidBody3D.Kinds.Dynamic : RigidBody3D.Kinds.Kinematic,
                    UseGravity = false,
                    Mass = 0.01f,
                }
            );
        var walker = Thing.AddChild("Walker", 0, 0, 0).Add(new Walker());

        App.Until(() => walker.Transform.Position.Z >= endZ - 0.02f || walker.Stuck(), 6);
        // What it does when it gets there: it rests at once against what holds it, and sinks into no pit.
        App.Wait(0.5f);

        var at = walker.Transform.Position;
        Assert.Equal(endZ, MathF.Min(at.Z, endZ), 0.05f);
        if (what == "pit")
            Assert.True(at.Y < endY, $"it fell to {at.Y}");
        else
            Assert.Equal(endY, at.Y, 0.03f);
        Assert.Equal(grounded, walker.Mover.IsGrounded);
    }

    [Fact]
    public void A_move_that_runs_into_a_wall_reports_only_the_way_it_went()
    {
        Floor(new Vector3(0, -0.5f, 0), new Vector3(6, 1, 6));
        Thing.AddChild("Wall", 0, 1, 1).Add(new BoxCollider3D { Size = new Vector3(4, 2, 1) });
        var mover = Thing.AddChild("Walker").Add(new CharacterMover { Radius = Radius, Height = 1.6f });
        mover.Center = new Vector3(0, 0.8f, 0);
        App.Step();

        var went = mover.Move(new Vector3(0, -0.01f, 1));

        Near.Equal(new Vector3(0, 0, 0.5f - Radius), went, 0.02f);
        Assert.True(mover.IsGrounded);
    }

    private void Floor(Vector3 at, Vector3 size) =>
        Thing.AddChild("Floor", at.X, at.Y, at.Z).Add(new BoxCollider3D { Size = size });

    /// <summary>Walks along +z at 2 units a second and falls as a runner does.</summary>
    private sealed class Walker : Component
    {
        private float _fall;
        private float _lastZ = float.NaN;
        private int _stillFrames;

        public CharacterMover Mover => Object.Require<CharacterMover>();

        public bool Stuck() => _stillFrames > 10;

        protected override void OnCreated() =>
            Object.Add(
                new CharacterMover
                {
                    Radius = Radius,
                    Height = 1.6f,
                    Center = new Vector3(0, 0.8f, 0),
                }
            );

        protected override void Update()
        {
            if (Mover.IsGrounded && _fall < 0)
                _fall = 0;
            _fall -= 9.81f * Time.Delta;
            Mover.Move(new Vector3(0, _fall * Time.Delta, 2 * Time.Delta));
            var z = Transform.Position.Z;
            _stillFrames = MathF.Abs(z - _lastZ) < 1e-4f ? _stillFrames + 1 : 0;
            _lastZ = z;
        }
    }
}
