namespace Rumblo.Engine.Video;

/// <summary>A video as one JPEG file a frame, of which only the one being shown is unpacked.</summary>
internal sealed class Flipbook(List<byte[]> frames, float framesPerSecond) : IVideo
{
    private readonly Sprite _sprite = new(PictureFormats.Decode(frames[0]));
    private int _shown;

    public Vector2 Size => _sprite.Area.Size;
    public float Seconds => frames.Count / framesPerSecond;

    public void Draw(Batch batch, float seconds, in Matrix4x4 toWorld, Color tint)
    {
        var frame = Math.Clamp((int)(seconds * framesPerSecond), 0, frames.Count - 1);
        if (frame != _shown)
        {
            PictureFormats.DecodeInto(frames[_shown = frame], _sprite.Texture.Picture);
            _sprite.Texture.Changed();
        }
        batch.Sprite(_sprite, Rect.Between(Vector2.Zero, Size), toWorld, tint);
    }
}
