using System.Runtime.InteropServices;

namespace Rumblo.Engine.Particles;

/// <summary>
/// Throws out short-lived sprites that face the camera. Lengths are in its object's own units, so under a canvas
/// they are the canvas's. A particle keeps the settings it was born with, apart from the forces and the changes
/// over life. Deactivating the object clears them all.
/// </summary>
/// <example><code>
/// star.Add(new ParticleEmitter { Bursts = [(0, 20)], Speed = (2, 5), Colors = Palette.Bright, DestroyWhenDone = true });
/// </code></example>
public sealed class ParticleEmitter : Renderer
{
    private readonly List<Particle> _particles = [];
    private float _clock;
    private float _owed;
    private Vector3? _lastPosition;
    private bool _busy;
    private Sprite? _disc;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>The seconds of one round of emission.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the object moves.</summary>
    public float RatePerDistance { get; set; }

    /// <summary>So many particles at so many seconds into each round.</summary>
    public IReadOnlyList<(float At, int Count)> Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 1000;
    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    /// <summary>When off, particles are carried along with the object. Set it before any are alive.</summary>
    public bool InWorldSpace { get; set; } = true;

    /// <summary>Runs on whatever the time scale.</summary>
    public bool RealTime { get; set; }

    public bool DestroyWhenDone { get; set; }

    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; } = 1;

    /// <summary>The length of the sprite's longer side.</summary>
    public Spread Size { get; set; } = 0.3f;

    public Spread Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Degrees a second of turning over, as paper does when it falls.</summary>
    public Spread Flutter { get; set; }

    /// <summary>Each particle takes one at random; with none it is a disc.</summary>
    public IReadOnlyList<Sprite> Sprites { get; set; } = [];

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle takes one at random, multiplied by <see cref="StartColor"/>.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [];

    /// <summary>The downward pull, in units a second squared. Below 0 it lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>Air resistance: at 1, a particle loses about two thirds of its speed in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies the size from birth (0) to death (1).</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Multiplies the colour from birth (0) to death (1).</summary>
    public Gradient? ColorOverLife { get; set; }

    /// <summary>Raised when emission is over and the last particle has died.</summary>
    public EventList OnDone { get; } = new();

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    public int Count => _particles.Count;

    private float WorldUnit => MathF.Abs(Transform.WorldScale.X);
    private bool EmitsSteadily => Rate > 0 || RatePerDistance > 0;

    /// <summary>Starts a round of emission. A loop that is under way just goes on.</summary>
    public void Play()
    {
        if (!(IsEmitting && Loops))
            (_clock, _owed, _lastPosition, IsEmitting, _busy) = (0, 0, null, true, true);
    }

    /// <summary>Ends the emission, and lets the particles live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _particles.Clear();

    /// <summary>Adds particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn(Vector3.Zero);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Clear();
        _busy = false;
    }

    protected override void LateUpdate()
    {
        var seconds = RealTime ? Time.RealDelta : Time.Delta;
        if (seconds <= 0)
            return;

        Move(seconds);
        if (IsEmitting)
            EmitDue(seconds);
        if (!_busy || IsPlaying)
            return;

        _busy = false;
        OnDone.Raise();
        if (DestroyWhenDone)
            Object.Destroy();
    }

    protected internal override void Draw(Batch batch)
    {
        if (Count == 0)
            return;

        // One sprite at a time, because each change of texture costs a draw call.
        var facing = Matrix4x4.CreateFromQuaternion(batch.Camera?.Transform.Rotation ?? Quaternion.Identity);
        var (toWorld, unit) = InWorldSpace ? (Matrix4x4.Identity, 1) : (Transform.ToWorldMatrix, WorldUnit);
        var kinds = Math.Max(1, Sprites.Count);
        for (var kind = 0; kind < kinds; kind++)
        {
            var sprite = Sprites.Count > 0 ? Sprites[kind] : _disc ??= Shapes.Circle();
            var rect = Rect.Around(Vector2.Zero, sprite.Size / MathF.Max(sprite.Size.X, sprite.Size.Y));
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
            {
                if (particle.Sprite % kinds != kind)
                    continue;

                var life = particle.Age / particle.Lifetime;
                var size = particle.Size * unit * (SizeOverLife?.Evaluate(life) ?? 1);
                var pose =
                    Matrix4x4.CreateScale(size, size * MathF.Cos(particle.Flutter * particle.Age * Scalar.ToRadians), 1)
                    * Matrix4x4.CreateRotationZ((particle.Angle + particle.Spin * particle.Age) * Scalar.ToRadians)
                    * facing;
                pose.Translation = Vector3.Transform(particle.Position, toWorld);
                batch.Sprite(
                    sprite,
                    rect,
                    pose,
                    particle.Color * (ColorOverLife?.Evaluate(life) ?? Color.White),
                    Material
                );
            }
        }
    }

    private void Move(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector3.UnitY * (Gravity * particle.Unit * seconds)) * slowing;
            particle.Position += particle.Velocity * seconds;
        }
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private void EmitDue(float seconds)
    {
        var moved = Transform.Position - (_lastPosition ?? Transform.Position);
        _lastPosition = Transform.Position;
        _owed += Rate * seconds + (WorldUnit > 0 ? RatePerDistance * moved.Length() / WorldUnit : 0);

        // Spread along the way the object came, so that a quick finger leaves a line and not clumps.
        var due = (int)MathF.Min(_owed, MaxParticles);
        _owed %= 1;
        for (var i = 0; i < due; i++)
            Spawn(-moved * i / due);

        var burstsAhead = EmitBursts(_clock, _clock += seconds);
        if (!Loops)
            IsEmitting = burstsAhead || (EmitsSteadily && _clock < Duration);
        else if (_clock >= Duration)
            EmitBursts(0, _clock = Duration > 0 ? _clock % Duration : 0);
    }

    /// <summary>Tells whether more lie ahead.</summary>
    private bool EmitBursts(float from, float before)
    {
        var ahead = false;
        for (var i = 0; i < Bursts.Count; i++)
        {
            if (Bursts[i].At >= before)
                ahead = true;
            else if (Bursts[i].At >= from)
                Emit(Bursts[i].Count);
        }
        return ahead;
    }

    private void Spawn(Vector3 worldShift)
    {
        if (Count >= MaxParticles)
            return;

        var ((position, direction), unit) = (Shape.Draw(), 1f);
        if (InWorldSpace)
            (position, direction, unit) = (
                Transform.ToWorld(position) + worldShift,
                Vector3.TransformNormal(direction, Transform.ToWorldMatrix),
                WorldUnit
            );

        _busy = true;
        _particles.Add(
            new Particle
            {
                Position = position,
                Velocity = direction * Speed.Draw(),
                Unit = unit,
                Size = Size.Draw() * unit,
                Angle = Angle.Draw(),
                Spin = Spin.Draw(),
                Flutter = Flutter.Draw(),
                Lifetime = MathF.Max(Lifetime.Draw(), 1e-3f),
                Color = Colors.Count > 0 ? StartColor * Colors.GetRandomElement() : StartColor,
                Sprite = Rng.Range(0, Sprites.Count),
            }
        );
    }
}
