namespace Rumblo.Engine.Video;

/// <summary>Reads one format of video. It is called off the main thread.</summary>
public interface IVideoDecoder
{
    /// <summary>Goes by how a file begins, because the name of a downloaded one says nothing.</summary>
    bool Recognizes(ReadOnlySpan<byte> file);

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    IVideo Decode(byte[] file);
}
