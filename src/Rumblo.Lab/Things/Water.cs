namespace Rumblo.Lab.Things;

/// <summary>Keeps a drop lively: it shoves the drops that it meets, and gets a push whenever it comes free.</summary>
public sealed class Water : Component, IContactEnter2D, IContactExit2D
{
    /// <summary>Drops need no room and can't be erased, so a resting finger would pour until nothing moves.</summary>
    public const int MostDrops = 300;

    public required Body2D Body { get; init; }
    public float ForceOnenter { get; init; }
    public float ForceOnStay { get; init; }

    protected override void OnFirstFrame()
    {
        if (Scene.Running<Water>() is { Length: > MostDrops } drops)
            drops[0].Object.Destroy();
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (contact.Other.Object.Layer != AppLayer.Water)
            return;
        var shove = new Vector2(ForceOnenter, -ForceOnenter);
        Body.AddForce(shove);
        contact.Other.Body?.AddForce(shove);
    }

    public void OnContactExit(Contact2D contact) => Body.AddForce(new Vector2(ForceOnStay));
}
