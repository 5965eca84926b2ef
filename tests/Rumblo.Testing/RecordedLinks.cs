/*
 * Adds a non-empty address to the caller's list and reports success; an empty one returns false.
 */
using Rumblo.Platform.Links;

namespace Rumblo.Testing;

/// <summary>Keeps tests from opening a browser.</summary>
internal sealed class RecordedLinks(List<string> opened) : ILinks
{
    public bool Open(string address)
    {
        if (address.Length > 0)
            opened.Add(address);
        return address.Length > 0;
    }
}
