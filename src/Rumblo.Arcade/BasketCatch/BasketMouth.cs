namespace Rumblo.Arcade.BasketCatch;

/// <summary>The opening of a basket: hands on what falls into it, once each.</summary>
public sealed class BasketMouth : Component, ITriggerEnter2D
{
    public required Basket basket { get; init; }

    public void OnTriggerEnter(Collider2D other)
    {
        var thing = other.Body?.Object ?? other.Object;
        if (thing.Get<SimpleRigidbody2D>() is not { } falling || thing.IsUnder(Object))
            return;

        // It rides in the basket from now on, and stays on the screen with it.
        falling.UpdateBodyType(nameof(Body2D.Kinds.Kinematic));
        thing.Require<Body2D>().Velocity = Vector2.Zero;
        thing.Require<Body2D>().AngularVelocity = 0;
        basket.HandleObject(thing);
    }
}
