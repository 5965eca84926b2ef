namespace Rumblo.Engine.Particles;

internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>How long one of the emitter's units was, in the particle's space, when it was born.</summary>
    public float Unit;

    public float Size;
    public float Angle;
    public float Spin;
    public float Flutter;
    public float Age;
    public float Lifetime;
    public Color Color;
    public int Sprite;
}
