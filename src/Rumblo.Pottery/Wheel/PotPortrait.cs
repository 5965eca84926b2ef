namespace Rumblo.Pottery.Wheel;

/// <summary>The camera that photographs the pot before a backdrop of its own. Its object is active only for that moment.</summary>
public sealed class PotPortrait : Component
{
    // Of the pot's largest measure, the share that stays free around it.
    private const float Margin = 0.24f;

    /// <summary>Disabled, so that it never draws to the screen.</summary>
    public required Camera Camera { get; init; }

    public required Canvas Backdrop { get; init; }

    public Picture Take(Bounds pot, int size, bool transparent = false)
    {
        var seen = MathF.Max(pot.Size.X, pot.Size.Y + pot.Size.X * 0.3f) * (1 + Margin) + 0.3f;
        Transform.Position = pot.Center - Transform.Forward * (seen / 2 / Camera.HalfHeightAt(1));

        (Object.Active, Backdrop.Object.Active) = (true, !transparent);
        Backdrop.Fit();
        var picture = Camera.Capture(size, size);
        Object.Active = false;
        return picture;
    }
}
