namespace Rumblo.Engine.Rendering.Device;

/// <summary>
/// A picture of the target as a frame's first draws leave it (the backdrop, and whatever else lies still behind the
/// first thing that moves), kept while those draws stay exactly as they are, so that each part of a frame drawn in
/// parts is copied from it rather than drawn over again from the bottom. In software every pixel drawn costs the
/// processor, and a copy of it far less.
/// </summary>
internal sealed class StillLayers
{
    // A picture is made only of what has stayed as it is over so many frames drawn in parts.
    private const int SteadyFrames = 10;

    // Kept for the next picture while it shows nothing; the scene's change lets its pixels go from the device.
    private Surface? _picture;
    private bool _isShown;
    private int _draws;
    private int _steadyFrames;
    private int _fewestSame;

    /// <summary>How many of the frame's first draws the picture shows; 0 without a picture.</summary>
    public int Draws => _isShown ? _draws : 0;

    /// <summary>Stops showing the picture, as the next frame may no longer show what it does.</summary>
    public void Forget() => (_isShown, _draws, _steadyFrames) = (false, 0, 0);

    /// <summary>The picture for a frame about to be drawn in parts over the one on the screen, if there is one by now.</summary>
    /// <param name="drawFirst">Draws the frame's first draws, so many of them, over the whole of a picture.</param>
    public (Surface Picture, int Draws)? For(
        FrameRecord next,
        FrameRecord shown,
        PixelRect whole,
        Action<Surface, int> drawFirst
    )
    {
        var same = next.SameFirstDraws(shown);
        if (_isShown && (same < _draws || !Gpu.Current.Textures.Holds(_picture!)))
            Forget();
        if (_isShown)
            return (_picture!, _draws);

        if (same == 0)
        {
            _steadyFrames = 0;
            return null;
        }
        _fewestSame = _steadyFrames == 0 ? same : Math.Min(_fewestSame, same);
        if (++_steadyFrames < SteadyFrames)
            return null;

        if (_picture is null || _picture.Width != whole.Width || _picture.Height != whole.Height)
        {
            _picture?.Dispose();
            _picture = new Surface(whole.Width, whole.Height) { HasDepth = false };
        }
        (_isShown, _draws) = (true, _fewestSame);
        drawFirst(_picture, _draws);
        return (_picture, _draws);
    }
}
