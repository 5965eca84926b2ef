namespace Rumblo.Engine.Storage;

/// <summary>
/// A record that knows whether what was read into it can be used: its numbers in their range, its entries whole.
/// <see cref="Json"/> refuses one that can't, so that a file holding it is set aside rather than saved over.
/// </summary>
public interface IUsableRecord
{
    bool IsUsable();
}
