using Rumblo.Engine.UI;

namespace Rumblo.Engine.Scenes;

/// <summary>An object's pose. Space is left-handed: x right, y up, z forward. Angles are in degrees.</summary>
public sealed class Transform : IDestructible
{
    private Matrix4x4 _toWorld;
    private bool _stale = true;
    private int _version;
    private Box? _box;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent => Object.Parent?.Transform;
    public bool IsDestroyed => Object.IsDestroyed;

    /// <summary>The object's anchored rectangle in the UI. Asking for it gives the object one.</summary>
    public Box Box => _box ??= new Box(this);

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Change(ref field, value);
    } = Quaternion.Identity;

    /// <summary>The scale relative to the parent. Any part of it may be 0.</summary>
    public Vector3 Scale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public Vector3 Position
    {
        get => ToWorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The world position in the plane; setting it keeps the depth.</summary>
    public Vector2 Position2D
    {
        get => Position.XY;
        set => Position = value.WithZ(Position.Z);
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * LocalRotation : LocalRotation;
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value
            );
    }

    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.FromAngles(value);
    }

    public Vector3 LocalAngles
    {
        get => LocalRotation.Angles;
        set => LocalRotation = Quaternion.FromAngles(value);
    }

    /// <summary>The local turn in the plane of the screen, counter-clockwise.</summary>
    public float LocalAngle
    {
        get => LocalAngles.Z;
        set => LocalAngles = new Vector3(0, 0, value);
    }

    /// <summary>The product of the scales from here up; exact unless a turned child sits in an unevenly scaled parent.</summary>
    public Vector3 WorldScale => Parent is { } parent ? parent.WorldScale * Scale : Scale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Rises whenever the world pose may have changed, for those who keep something derived from it.</summary>
    public int Version
    {
        get
        {
            _ = ToWorldMatrix;
            return _version;
        }
    }

    public ref readonly Matrix4x4 ToWorldMatrix
    {
        get
        {
            if (_stale)
                Recalculate();
            return ref _toWorld;
        }
    }

    internal Box? ExistingBox => _box;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, ToWorldMatrix);

    public Vector3 ToWorld(Vector2 localPoint) => ToWorld(localPoint.WithZ());

    /// <summary>A world point in this object's own space. Along an axis scaled to 0 it comes out as 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Divide(Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(LocalRotation)), Scale);
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(float x, float y, float z) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.FromAngles(x, y, z));

    public void RotateAround(Vector3 center, Vector3 axis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.ToRadians);
        Position = center + Vector3.Transform(Position - center, turn);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 target) => Rotation = Quaternion.Facing(target - Position);

    internal void NoteNewParent((Vector3 Position, Quaternion Rotation, Vector3 Scale)? worldPose)
    {
        Invalidate();
        _box?.Refit();
        if (worldPose is not { } pose)
            return;

        (Position, Rotation) = (pose.Position, pose.Rotation);
        Scale = Divide(pose.Scale, Parent?.WorldScale ?? Vector3.One);
    }

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    private void Change<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        Invalidate();
    }

    private void Invalidate()
    {
        // The descendants of a stale transform are stale already.
        if (_stale)
            return;
        _stale = true;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Transform.Invalidate();
    }

    private void Recalculate()
    {
        var local = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        _toWorld = Parent is { } parent ? local * parent.ToWorldMatrix : local;
        _stale = false;
        _version++;
    }
}
