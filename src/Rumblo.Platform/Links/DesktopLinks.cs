using SDL;

namespace Rumblo.Platform.Links;

/// <summary>Opens links with the desktop's own opener. No shell ever sees them.</summary>
public sealed class DesktopLinks : ILinks
{
    public bool Open(string address)
    {
        // Given a file, the opener would run it.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.IsFile)
        {
            EngineLog.Warning($"\"{address}\" is not a link that can be opened.");
            return false;
        }

        if (SDL3.SDL_OpenURL(link.AbsoluteUri))
            return true;
        EngineLog.Warning($"Could not open a {link.Scheme} link: {SDL3.SDL_GetError()}");
        return false;
    }
}
