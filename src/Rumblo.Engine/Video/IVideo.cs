namespace Rumblo.Engine.Video;

/// <summary>A decoded video, which can show any of its moments.</summary>
public interface IVideo
{
    /// <summary>In pixels.</summary>
    Vector2 Size { get; }

    float Seconds { get; }

    /// <param name="toWorld">From the video's pixels, counted from its bottom left corner.</param>
    void Draw(Batch batch, float seconds, in Matrix4x4 toWorld, Color tint);
}
