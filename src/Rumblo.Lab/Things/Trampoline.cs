namespace Rumblo.Lab.Things;

/// <summary>Throws back the whole of what lands on it. A soft body's springs would swallow an ordinary bounce.</summary>
public sealed class Trampoline : Component, IContactEnter2D
{
    private const float LeastSpeed = 3;
    private const float ShareKept = 0.92f;

    public void OnContactEnter(Contact2D contact)
    {
        var isFromAbove = contact.Normal.Y < -0.7f;
        if (!isFromAbove || contact.Speed < LeastSpeed)
            return;

        foreach (var body in Tags.WholeOf(contact.OtherObject).GetAllInChildren<Body2D>())
            body.Velocity = body.Velocity with { Y = contact.Speed * ShareKept };
    }
}
