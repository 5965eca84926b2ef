/*
 * Pours coloured layers between vials by dragging one onto another, and checks the levels, the
 * refusals and the glide home. To win a shelf, Solve copies the vials into lists of Layer, counted
 * in quarters with the top layer last, and searches that model for a row of pours, which the test
 * then plays for real. Poured is the model's pouring rule, Mixed steers the search and Key tells
 * visited states apart. Tests begin with UntilShelf, because positions read before the shelf is
 * still would not be the vials' homes.
 */
using Rumblo.Puzzles.VialPouring;

namespace Rumblo.Puzzles.Tests;

public sealed class VialPouringTests
{
    [Fact]
    public void Every_shelf_is_sorted_by_pouring_after_a_drop_on_a_full_vial_is_refused() =>
        GamePlaying.PlayThrough(
            VialPouringGame.Game,
            (app, _) =>
            {
                var vials = UntilShelf(app);
                var homes = vials.Select(vial => vial.Transform.Position).ToList();
                var total = Total(vials);
                var pours = 0;

                foreach (
                    var (from, to) in Solve(vials, state => state.Any(vial => vial.Sum(layer => layer.Quarters) == 4))
                )
                    Pour(from, to);
                var full = vials.First(vial => vial.Level > 0.99f);
                var other = vials.First(vial => vial != full && vial.TopLayer is not null);
                var levels = vials.Select(vial => vial.Level).ToList();
                app.DragOnto(other.Object, full.Object).UntilHeard("common/WrongFeedback").UntilStill();
                Assert.Equal(levels, vials.Select(vial => vial.Level));
                Assert.All(vials, vial => Assert.False(vial.IsBusy));
                AssertOnTheShelf();

                // Solved afresh from the vials as they now stand, because the earlier pours
                // changed them.
                foreach (var (from, to) in Solve(vials, IsSorted))
                    Pour(from, to);

                void Pour(int from, int to)
                {
                    app.DragOnto(vials[from].Object, vials[to].Object)
                        .Until(() => !vials.Any(vial => vial.IsBusy))
                        .UntilNoTween(vials[from].Transform);
                    pours++;
                    Assert.All(vials, vial => Assert.True(vial.Level <= 1 + 1e-4f));
                    // The allowance grows with the number of pours, as small rounding errors add
                    // up: after five pours the total may be off by 0.001.
                    Assert.Equal(total, Total(vials), tolerance: 0.0002f * pours);
                    // The last pour ends the round, after which the shelf is no longer checked.
                    if (app.Round.IsInPlay)
                        AssertOnTheShelf();
                }

                // Each vial stands in its own place again, so that the next drop lands where the child aims it.
                void AssertOnTheShelf()
                {
                    app.UntilStill();
                    Assert.Equal(homes, vials.Select(vial => vial.Transform.Position));
                }
            }
        );

    [Fact]
    public void While_a_dropped_vial_glides_to_its_pour_neither_it_nor_its_target_takes_another_drop()
    {
        using var app = TestApp.Open("VialPouring_2");
        var vials = UntilShelf(app);
        var (source, target) = (vials[0], vials[^1]);
        var bystander = vials[1];
        var before = bystander.Level;

        // The next drops come while the first vial still glides to its pour.
        app.DragOnto(source.Object, target.Object).Wait(0.1f);
        app.DragOnto(target.Object, bystander.Object).Wait(0.05f);
        app.DragOnto(source.Object, bystander.Object);
        app.Until(() => !vials.Any(vial => vial.IsBusy)).UntilStill();

        Assert.Equal(before, bystander.Level);
        // The source held 0.75 and the target nothing, so whatever the source lost must be in the
        // target: 0.5 left means 0.25 arrived.
        Assert.Equal(0.75f - source.Level, target.Level, tolerance: 0.001f);
    }

    [Fact]
    public void A_pour_down_the_row_is_brisk_and_its_vial_goes_home_over_the_others_and_not_through_them()
    {
        using var app = TestApp.Open("VialPouring_3");
        var vials = UntilShelf(app);
        var (source, target) = (vials[0], vials[^1]);
        var home = source.Transform.Position;
        var (poured, crossed) = (false, new HashSet<Vial>());
        source.OnPourFinished.Add(() => poured = true);

        app.DragOnto(source.Object, target.Object);
        var released = Time.Now;
        app.Until(() =>
        {
            // Overlaps count only once the pour is over, on the way home. The target is left out
            // because the source starts that trip beside it.
            if (poured)
                crossed.UnionWith(vials.Where(vial => vial != source && vial != target && Overlap(source, vial)));
            return poured && source.Transform.Position == home;
        });

        // The time is what is tested: from the finger's lift to the vial standing in its place again.
        Assert.InRange(Time.Now - released, 0, 2.2f);
        Assert.Empty(crossed);
        Assert.Equal(0.75f - source.Level, target.Level, tolerance: 0.001f);

        // Two boxes of the same size overlap when their centres are closer than one width across
        // and one height up.
        static bool Overlap(Vial a, Vial b) =>
            MathF.Abs(a.Transform.Position.X - b.Transform.Position.X) < a.VialWidth
            && MathF.Abs(a.Transform.Position.Y - b.Transform.Position.Y) < a.VialHeight;
    }

    [Fact]
    public void A_vial_let_go_over_no_other_glides_back_to_its_place_on_the_shelf()
    {
        using var app = TestApp.Open("VialPouring_1");
        var vials = UntilShelf(app);
        var homes = vials.Select(vial => vial.Transform.Position).ToList();

        // High and low, beyond the ends of the row.
        foreach (var spot in new Vector2[] { new(100, 1000), new(1820, 60) })
        {
            app.Drag(vials[0].Object.ScreenPoint(), spot, rest: 0.35f).UntilStill();
            Assert.Equal(homes, vials.Select(vial => vial.Transform.Position));
        }
    }

    [Fact]
    public void A_vial_let_go_over_two_pours_into_the_one_under_the_finger()
    {
        using var app = TestApp.Open("VialPouring_2");
        var vials = UntilShelf(app);
        var (source, near, aimed) = (vials[0], vials[2], vials[3]);
        var before = near.Level;
        Assert.Null(aimed.TopLayer);
        // A quarter unit beyond half the width, so the finger holds the vial far from its centre.
        var grip = source.VialWidth / 2 + 0.25f;

        // Held by its right edge, and let go with its body between the two, and the finger over the aimed one.
        var between = (near.Transform.Position2D + aimed.Transform.Position2D) / 2;
        // The finger ends 0.05 further along than the grip, which leaves the vial's centre 0.05 to
        // the right of the midpoint. With a width of 1, the finger is then 0.8 past the midpoint
        // while the body still lies over both vials.
        app.Drag(
            ScreenOf(source.Transform.Position2D + grip * Vector2.UnitX),
            ScreenOf(between + (grip + 0.05f) * Vector2.UnitX),
            rest: 0.35f
        );
        app.Until(() => !vials.Any(vial => vial.IsBusy)).UntilStill();

        Assert.Equal(before, near.Level);
        Assert.True(aimed.Level > 0.2f, $"The aimed vial holds {aimed.Level}.");
    }

    [Fact]
    public void An_empty_vial_dropped_on_another_says_it_has_nothing_to_pour_and_the_shelf_stays_as_it_was()
    {
        using var app = TestApp.Open("VialPouring_1");
        var vials = UntilShelf(app);
        // Single also asserts that exactly one vial of this shelf is empty.
        var (empty, full) = (vials.Single(vial => vial.TopLayer is null), vials[0]);
        var levels = vials.Select(vial => vial.Level).ToList();
        var homes = vials.Select(vial => vial.Transform.Position).ToList();

        app.DragOnto(empty.Object, full.Object).UntilHeard("common/WrongFeedback").UntilStill();

        Assert.Contains("[Vial] Not enough fluids to pour.", app.Log);
        Assert.Equal(levels, vials.Select(vial => vial.Level));
        Assert.Equal(homes, vials.Select(vial => vial.Transform.Position));
    }

    [Fact]
    public void A_quarter_fits_above_three_quarters_and_not_above_a_hair_more()
    {
        using var app = TestApp.Open("VialPouring_1");
        var vial = UntilShelf(app).First(vial => vial.TopLayer is not null);
        var quarter = new FluidData { FillAmount = 0.25f };

        Assert.Equal(0.75f, vial.Level);
        Assert.True(vial.CanReceiveFluid(quarter));
        // Brings the level to 0.76, so a quarter more would make 1.01. The levels are set up again
        // because the layer was changed behind the vial's back.
        vial.VialData[^1].FillAmount += 0.01f;
        vial.InitializeFluidLevels();
        Assert.False(vial.CanReceiveFluid(quarter));
        Assert.Contains("[Vial] Not enough space for adding fluid", app.Log);
        Assert.DoesNotContain("Vial: ", app.Log);
    }

    /// <summary>
    /// Alpha may differ by a half and the colours still merge, while red, green and blue get a
    /// small tolerance: 0.0009 passes and 0.002 does not.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0.5f, true)]
    [InlineData(1, 0.0009f, 0, 1, true)]
    [InlineData(1, 0.002f, 0, 1, false)]
    public void Colours_merge_by_red_green_and_blue_alone(float r, float g, float b, float a, bool merges) =>
        Assert.Equal(merges, Vial.AreColorsEqual(new Color(1, 0, 0, 1), new Color(r, g, b, a)));

    [Fact]
    public void A_single_layer_pours_out_whole_at_a_right_angle_and_its_stream_stops_when_it_is_gone()
    {
        using var app = TestApp.Open("VialPouring_1");
        var vials = UntilShelf(app);
        var (source, target) = (vials[0], vials[^1]);
        // Layers lie from bottom to top, so removing the first leaves the top one.
        while (source.VialData.Count > 1)
            source.VialData.RemoveAt(0);
        source.InitializeFluidLevels();
        var amount = source.Level;
        var steepest = 0f;

        app.DragOnto(source.Object, target.Object);
        app.Until(() =>
        {
            steepest = MathF.Max(steepest, MathF.Abs(source.Rotation));
            return !source.IsBusy;
        });

        Assert.Equal(90, steepest, tolerance: 0.01f);
        Assert.Empty(source.VialData);
        Assert.Equal(amount, target.Level, tolerance: 0.001f);
        // A stream of no height shows that it has stopped; the drip belongs to the target, not to
        // the source.
        Assert.Equal(0, target._fluidDrip.Size!.Value.Y);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("VialPouring", seed: 1, seconds: 20);

    private static List<Vial> UntilShelf(TestApp app)
    {
        // The live round's name may carry "(Clone)", which is taken off to get the name to wait
        // for.
        app.UntilRound(app.Round.Name.Replace("(Clone)", "")).UntilStill();
        return [.. Scene.Find<VialShelf>()!.Vials];
    }

    private static Vector2 ScreenOf(Vector2 world) => Camera.Main.WorldToScreen(world.WithZ());

    private static float Total(List<Vial> vials) => vials.Sum(vial => vial.VialData.Sum(layer => layer.FillAmount));

    /// <summary>
    /// As a record struct it compares by value and prints its colour and quarters, which Key relies
    /// on.
    /// </summary>
    private record struct Layer(string Color, int Quarters);

    /// <summary>
    /// Sorted means no vial with two layers and no colour in two vials. Red in one and blue in
    /// another gives two colours for two filled vials and passes; red in both gives one colour for
    /// two and fails.
    /// </summary>
    private static bool IsSorted(List<Layer>[] state) =>
        state.All(vial => vial.Count <= 1)
        && state.Where(vial => vial.Count == 1).Select(vial => vial[0].Color).Distinct().Count()
            == state.Count(vial => vial.Count == 1);

    /// <summary>A row of pours that reaches a state, looking first where the colours are least mixed.</summary>
    private static List<(int From, int To)> Solve(List<Vial> vials, Func<List<Layer>[], bool> goal)
    {
        var start = vials
            .Select(vial =>
                vial.VialData.Select(layer => new Layer(layer.Color.ToString(), Scalar.Round(layer.FillAmount * 4)))
                    .ToList()
            )
            .ToArray();
        var seen = new HashSet<string> { Key(start) };
        var queue = new PriorityQueue<(List<Layer>[] State, List<(int, int)> Path), int>();
        queue.Enqueue((start, []), Mixed(start));
        // Takes the state with the lowest sum of pours made and Mixed. States are marked as seen
        // when queued, so each keeps the first path that reached it, which need not be the
        // shortest.
        while (queue.TryDequeue(out var next, out _))
        {
            if (goal(next.State))
                return next.Path;
            for (var from = 0; from < next.State.Length; from++)
            for (var to = 0; to < next.State.Length; to++)
                if (from != to && Poured(next.State, from, to) is { } after && seen.Add(Key(after)))
                    queue.Enqueue((after, [.. next.Path, (from, to)]), Mixed(after) + next.Path.Count + 1);
        }
        throw new InvalidOperationException("The shelf can't be sorted.");
    }

    /// <summary>How far from sorted: layers beyond one a vial, and colours found in more than one vial.</summary>
    private static int Mixed(List<Layer>[] state) =>
        state.Sum(vial => Math.Max(0, vial.Count - 1))
        + state
            .SelectMany(vial => vial.Select(layer => layer.Color).Distinct())
            .GroupBy(color => color)
            .Sum(vials => vials.Count() - 1);

    private static List<Layer>[]? Poured(List<Layer>[] state, int from, int to)
    {
        if (state[from].Count == 0)
            return null;
        var top = state[from][^1];
        // A layer moves whole or not at all: above three quarters there is room for one quarter,
        // but not for two. Colours need not match.
        if (top.Quarters > 4 - state[to].Sum(layer => layer.Quarters))
            return null;

        // Copies the lists, since the old state is still used for the other pours tried from it.
        var after = state.Select(vial => vial.ToList()).ToArray();
        after[from].RemoveAt(after[from].Count - 1);
        // Layers of one colour join into one, as one quarter on two makes a single layer of three;
        // otherwise the poured layer becomes the new top.
        if (after[to].Count > 0 && after[to][^1].Color == top.Color)
            after[to][^1] = top with { Quarters = after[to][^1].Quarters + top.Quarters };
        else
            after[to].Add(top);
        return after;
    }

    /// <summary>
    /// Vials keep their places in the key, so the same contents in another order count as a
    /// different state.
    /// </summary>
    private static string Key(List<Layer>[] state) => string.Join("|", state.Select(vial => string.Join(",", vial)));
}
