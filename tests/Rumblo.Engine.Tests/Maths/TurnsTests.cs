/*
 * Checks the rotation helpers by what they do to vectors and angles, not by their components,
 * since a quaternion and its negative are the same turn.
 */
namespace Rumblo.Engine.Tests.Maths;

public sealed class TurnsTests
{
    /// <summary>
    /// The last two ways are not of length 1, and the last up is neither of length 1 nor square to
    /// its way, so Looking has to cope with both.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Ways =>
        new()
        {
            { Vector3.UnitZ, Vector3.UnitY },
            { Vector3.UnitX, Vector3.UnitY },
            { new Vector3(0, 1, 1), Vector3.UnitY },
            { -Vector3.UnitZ, new Vector3(0.3f, 1, 0.2f) },
        };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_look_turns_forward_onto_the_way_and_up_towards_the_up(Vector3 forward, Vector3 up)
    {
        var look = Quaternion.Looking(forward, up)!.Value;

        Near.Equal(Vector3.Normalize(forward), Vector3.Transform(Vector3.UnitZ, look));
        // The up cannot be met exactly when it leans towards the way, so it need only be square to
        // the way and on the side of the wanted up.
        var shownUp = Vector3.Transform(Vector3.UnitY, look);
        Assert.Equal(0, Vector3.Dot(shownUp, Vector3.Normalize(forward)), 1e-4f);
        Assert.True(Vector3.Dot(shownUp, up) > 0);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -2, 0)]
    public void A_way_too_short_or_along_the_up_has_no_look(float x, float y, float z) =>
        Assert.Null(Quaternion.Looking(new Vector3(x, y, z), Vector3.UnitY));

    [Theory]
    [InlineData(10, 90, 10)]
    [InlineData(90, 30, 30)]
    [InlineData(45, 45, 45)]
    [InlineData(0, 0, 0)]
    public void A_turn_goes_at_most_its_step_and_lands_when_nearer(float step, float apart, float expected)
    {
        var (from, to) = (Quaternion.Identity, Quaternion.FromAngles(0, apart, 0));

        var turned = from.TurnedTowards(to, step);

        Assert.Equal(expected, from.AngleTo(turned), 0.01f);
        // On arrival the target itself is expected, not something close to it, so callers can
        // compare for equality.
        if (step >= apart)
            Assert.Equal(to, turned);
    }

    /// <summary>
    /// The same way, a quarter turn, the opposite way and a slanted one. Opposite ways have no
    /// single axis, so only where the vector ends up is checked.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0.3f, -0.2f, 0.9f)]
    public void A_turn_between_two_ways_takes_the_first_onto_the_second(float x, float y, float z)
    {
        var to = Vector3.Normalize(new Vector3(x, y, z));

        Near.Equal(to, Vector3.Transform(Vector3.UnitY, Quaternion.Between(Vector3.UnitY * 2, to)));
    }
}
