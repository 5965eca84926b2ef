namespace Rumblo.Toys3D.Dance;

public enum Direction
{
    Upward = 0,
    Downward = 1,
    Left = 2,
    Right = 3,
}

/// <summary>A dance move: how it poses the dancer over its length, from 0 to 1, and the picture on its bubble.</summary>
public sealed record DanceClip(string Name, Action<float> Pose);

public sealed record DanceMove(DanceClip DanceAnimation, Sprite DanceSprite, Sound Tune);
