using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Lab.Things;

/// <summary>Walks to the nearest food and eats it, and gives up on food that takes too long.</summary>
public sealed class Monster : Component, IContactEnter2D
{
    public required Body2D rb { get; init; }

    /// <summary>Its walking speed.</summary>
    public float Power { get; init; }

    /// <summary>It gives up this often, however lately it chose.</summary>
    public float foodtime { get; init; }

    public Food? currentsource { get; private set; }

    /// <summary>The food that it has given up on.</summary>
    public HashSet<Food> CurrentFood { get; } = [];

    private bool moving;
    private float currentfoodtime;

    protected override void OnFirstFrame() => currentfoodtime = foodtime;

    protected override void PhysicsStep()
    {
        // Letting go of a thing frees it to turn, but a monster stays on its feet.
        rb.FreezeRotation = true;

        if ((currentfoodtime -= Time.Delta) <= 0)
        {
            StopAllRoutines();
            (moving, currentfoodtime) = (false, foodtime);
            if (currentsource.IsAlive())
                CurrentFood.Add(currentsource);
        }
        if (moving || Scene.Running<Food>() is not [var choice, ..] foods)
            return;

        foreach (var food in foods)
            if (DistanceTo(food) < DistanceTo(choice) && !CurrentFood.Contains(food))
                choice = food;
        StopAllRoutines();
        StartRoutine(movetofood(currentsource = choice));
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (contact.OtherObject.Get<Food>() is not { } food)
            return;

        food.Object.Destroy();
        moving = false;
        LabSounds.Play("Munch");
        Scene.Root?.Sparkle(contact.Point.WithZ());
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    private IEnumerator<Wait> movetofood(Food food)
    {
        moving = true;
        yield return Wait.Frame;
        if (!food.IsAlive())
            yield break;

        var target = Transform.Position2D with { X = food.Transform.Position.X };
        var direction = MathF.Sign(target.X - Transform.Position.X);
        while (Transform.Position2D != target && food.IsAlive())
        {
            rb.Velocity = rb.Velocity with { X = direction * Power };
            yield return Wait.Frame;
        }
        moving = false;
    }

    private float DistanceTo(Food food) => Vector2.Distance(Transform.Position2D, food.Transform.Position2D);
}
