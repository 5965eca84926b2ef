/*
 * Tests the knife, the things it cuts and the belt that brings them. Some tests build a bare scene
 * with BladeOver and AddItem, where each position is known; the others open the real game or one
 * of its rounds. Cuts are caused by touches, by CutEvent or by calling Cut, and the event-driven
 * ones need a few steps before their results are read. A cut shows in the names: the item itself
 * becomes "LeftSide" and a new object called "RightSide" appears.
 */
using Rumblo.Toys3D.Chop;

namespace Rumblo.Toys3D.Tests;

public sealed class ChopTests
{
    [Fact]
    public void Every_round_is_won_by_chopping_what_passes_first_by_taps_and_then_by_a_held_finger() =>
        GamePlaying.PlayThrough(
            ChopGame.Game,
            (app, round) =>
            {
                var game = app.Round;
                app.Until(() => Scene.FindAll<SliceableItem>().Count > 0);
                if (round == 1)
                {
                    var blade = Scene.Find<Blade>()!;
                    // Taps only while an item is just short of the blade and otherwise lets one
                    // frame pass. After a tap it waits for the blade's movement to end, so the
                    // next tap finds the blade at rest. The frame limit ends the loop if the round
                    // is never won.
                    for (var frames = 0; game.IsInPlay && frames < 60 * 60; frames++)
                        if (Approaching(blade) is { } item)
                            app.Tap(item.Object.ScreenPoint()).UntilNoTween(blade.Transform);
                        else
                            app.Step();
                    return;
                }
                var hold = new Vector2(960, 420);
                // One press lasts until the round is out of play, so the later rounds must be won
                // without a second touch.
                app.Press(hold).Until(() => !game.IsInPlay, 60).Release(hold);
            }
        );

    [Fact]
    public void A_cut_from_a_components_task_ends_in_its_frame_and_a_token_cancelled_before_leaves_the_item_whole()
    {
        // The blade chops by itself in the first steps of such a scene. At x = 5 it has nothing
        // under it, as the items stand at 0 and 3, so the only cuts counted are those the task
        // asks for.
        var (app, blade) = BladeOver(x: 5, root => AddItem(root, "Carrot", at: 0));
        using var _ = app;
        var (carrot, other) = (app.Find("Carrot"), AddItem(app.Find("Carrot").Parent!, "Other", at: 3));
        var cuts = 0;
        blade.OnItemCut.Add(() => cuts++);
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();

        app.Step(2);
        blade.Transform.Position = new Vector3(0, 3, 0);
        var done = false;
        blade.StartTask(async () =>
        {
            await MainThread.NextFrame();
            // The cancelled cut comes first and must neither throw into the task nor stop it: the
            // carrot is still cut afterwards and done is still set.
            blade.Cut(other, cancelled.Token);
            blade.Cut(carrot, CancellationToken.None);
            done = true;
        });
        app.Step(2);

        Assert.True(done);
        Assert.Equal(("LeftSide", 1), (carrot.Name, cuts));
        // The two looks are the item's outside and the inside material that shows on the cut face.
        Assert.Equal(2, carrot.Require<MeshRenderer>().Looks.Count);
        Assert.Equal("Other", other.Name);
        Assert.Single(app.FindAll("RightSide"));
    }

    [Fact]
    public void A_chop_cuts_the_first_thing_with_a_look_under_it_twice_over_and_reports_a_spoon_only_once()
    {
        var gold = new EventList();
        var golds = 0;
        gold.Add(() => golds++);
        var (app, blade) = BladeOver(
            x: 0,
            root => AddItem(root, "Golden Apple", at: 0, tag: "gold"),
            new Blade.SpecialItem("gold", gold)
        );
        using var _ = app;
        app.Step(2);
        var apple = app.Find("LeftSide");
        var looks = apple.Require<MeshRenderer>().Looks;
        // No CutEvent has been called yet, so this one report comes from the chop the blade makes
        // on its own. The apple's tag matches the special item's, which is what raises this event.
        Assert.Equal(1, golds);

        // Cut again, the left piece keeps its looks: the inside is already among them.
        blade.Transform.Position = new Vector3(-0.2f, 3, 0);
        // The blade now stands at x = -0.2, over the left piece, which reaches from about -0.4 to
        // 0. Cutting it gives a second "RightSide", while the left piece keeps its name.
        blade.CutEvent();
        app.Step(2);
        Assert.Equal(looks.Count, apple.Require<MeshRenderer>().Looks.Count);
        Assert.Equal(2, app.FindAll("RightSide").Count);

        var spoon = AddItem(apple.Parent!, "Spoon", at: 3);
        // AddItem has already made the spoon sliceable, so it carries both components. The
        // non-sliceable one must win: the name stays, and three chops give one report from the
        // blade and one from the spoon.
        spoon.Add(new NonSliceableItem());
        var (reported, noes) = (0, 0);
        blade.OnNonSlicibleItemCut.Add(() => reported++);
        spoon.Require<NonSliceableItem>().OnCut.Add(() => noes++);
        blade.Transform.Position = new Vector3(3, 3, 0);
        for (var chop = 0; chop < 3; chop++)
            app.Step().Let(blade.CutEvent).Step(2);
        Assert.Equal((1, 1), (reported, noes));
        Assert.Equal("Spoon", spoon.Name);

        var cover = AddItem(apple.Parent!, "Glass", at: 6);
        // Without its renderer the glass has a collider but nothing to cut. The other item lies
        // three units below it, and both names must stand: the chop neither cuts the glass nor
        // goes on to what is under it.
        cover.Require<MeshRenderer>().RemoveNow();
        AddItem(apple.Parent!, "Under", at: 6).Transform.Position = new Vector3(6, -3, 0);
        blade.Transform.Position = new Vector3(6, 3, 0);
        app.Step().Let(blade.CutEvent).Step(2);
        Assert.Equal(("Glass", "Under"), (cover.Name, app.Find("Under").Name));
    }

    [Fact]
    public void A_ray_that_meets_a_collider_wider_than_the_mesh_leaves_the_item_whole_and_logs_nothing()
    {
        // The log's output is shared by the whole process, so it is swapped for a writer here and
        // put back in the finally block, even when an assertion fails.
        var (output, logged) = (EngineLog.Output, new StringWriter());
        EngineLog.Output = logged;
        try
        {
            // The collider reaches from -3 to 3 but the mesh only from about -0.4 to 0.4. At x = 2
            // the ray therefore meets the item while the cutting plane passes beside its mesh.
            var (app, blade) = BladeOver(x: 2, root => AddItem(root, "Cucumber", at: 0, colliderWidth: 6));
            using var _ = app;
            var cuts = 0;
            blade.OnItemCut.Add(() => cuts++);
            app.Step(3);

            Assert.Equal(("Cucumber", 0), (app.Find("Cucumber").Name, cuts));
            Assert.Empty(app.FindAll("RightSide"));
        }
        finally
        {
            EngineLog.Output = output;
        }
        Assert.DoesNotContain("error", logged.ToString());
    }

    [Theory]
    [InlineData(16, true)]
    [InlineData(64, false)]
    public void A_right_piece_falls_unless_it_is_too_fine_and_then_stays_as_it_is(int columns, bool falls)
    {
        var (app, _) = BladeOver(
            x: 0,
            root =>
            {
                var ball = AddItem(root, "Ball", at: 0);
                // The build action runs before the blade is added, so the ball already has its new
                // mesh at the first chop. The number of columns sets how fine the cut piece is.
                ball.Require<MeshRenderer>().Mesh = Solids.Sphere(0.8f, columns);
            }
        );
        using var __ = app;
        app.Step(2);

        var right = app.Find("RightSide");
        // A convex collider and a rigid body go together: the right piece of the coarse ball has
        // both, that of the fine ball neither. The left piece has a rigid body in both cases.
        Assert.Equal(falls, right.Require<MeshCollider>().Convex);
        Assert.Equal(falls, right.Get<RigidBody3D>() is not null);
        Assert.NotNull(app.Find("LeftSide").Get<RigidBody3D>());
        var height = right.Transform.Position.Y;
        // Half a second in which a loose half falls well down and a fixed one stays where it is.
        app.Wait(0.5f);
        Assert.Equal(falls, right.Transform.Position.Y < height - 0.2f);
    }

    [Fact]
    public void A_finger_held_down_through_round_one_wins_it_only_as_its_things_pass_under_the_knife()
    {
        using var app = TestApp.Start().GoToGame(ChopGame.Game).UntilRound("Chop_1").Until(() => !Touches.AreHidden);
        var (game, stars) = (app.Round, Scene.Find<StarProgressPanel>()!);
        var hold = new Vector2(960, 420);
        // The finger goes down once and stays down. Time is counted from the first progress, so
        // the wait for the first item is left out of it.
        app.Press(hold).Until(() => stars.CurrentProgress > 0);
        var first = Time.Now;
        app.Until(() => !game.IsInPlay, 60).Release(hold);

        // The time is what is tested: the round lasts while its five things pass under the knife, not one.
        Assert.True(Time.Now - first > 4, $"The round was over {Time.Now - first} s after the first chop.");
    }

    [Fact]
    public void Items_follow_each_other_along_the_belt_until_the_last_one_is_gone()
    {
        using var app = TestApp.Start().GoToGame(ChopGame.Game);
        var spawner = Scene.Find<ItemSpawner>()!;
        app.Until(() => Scene.FindAll<SliceableItem>().Count >= 3, 10);
        var items = Scene.FindAll<SliceableItem>().Select(item => item.Transform.Position.X).Order().ToList();
        // Sorted by x, each item is paired with the next. Positions 0, 2.4 and 4.8 would give two
        // gaps of 2.4, both within the range.
        Assert.All(items.Zip(items.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 2.2f, 2.6f));

        // New items follow the last one spawned, so destroying it must stop the supply. The step
        // lets the destruction take effect before the remaining items are counted.
        spawner.LastSpawned!.Destroy();
        app.Step();
        var left = Scene.FindAll<SliceableItem>().Count + Scene.FindAll<NonSliceableItem>().Count;
        // A window of two seconds in which no item may come after the last.
        app.Wait(2);
        Assert.Equal(left, Scene.FindAll<SliceableItem>().Count + Scene.FindAll<NonSliceableItem>().Count);
    }

    [Fact]
    public void An_item_that_rides_out_of_sight_whole_is_put_down_again_as_new_and_a_cut_one_never_is()
    {
        using var app = TestApp.Open("Chop_3");
        var spawner = Scene.Find<ItemSpawner>()!;
        app.Until(() => spawner.LastSpawned is not null);
        var (cut, blade) = (spawner.LastSpawned!, Scene.Find<Blade>()!);
        // Only x is changed, which puts the item under the blade so that the direct call to Cut
        // goes through it. The rigid body checked below proves that the cut took place.
        cut.Transform.Position = cut.Transform.Position with { X = blade.Transform.Position.X };
        blade.Cut(cut, CancellationToken.None);
        Assert.NotNull(cut.Get<RigidBody3D>());

        var (seen, again) = (new HashSet<SceneObject> { cut }, new List<SceneObject>());
        var last = cut;
        // The condition doubles as a check made while the app runs: it looks at each newly spawned
        // item as soon as it turns up, while it is still at the spawner. An object already in seen
        // has been put down again, and the wait ends after two of those. The cut item is in seen
        // from the start and must not come back.
        app.Until(
            () =>
            {
                if (spawner.LastSpawned is { } next && next != last)
                {
                    last = next;
                    if (!seen.Add(next))
                        again.Add(next);
                    Assert.NotEqual(cut, next);
                    Assert.InRange(Vector3.Distance(next.Transform.Position, spawner.Transform.Position), 0, 0.1f);
                    Assert.Equal(Quaternion.Identity, next.Transform.Rotation);
                    Assert.Null(next.Get<RigidBody3D>());
                }
                return again.Count >= 2;
            },
            60
        );
        Assert.All(again, item => Assert.True(item.Active));
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Chop", seed: 1, seconds: 30);

    /// <summary>
    /// Gives an item whose centre is 0.3 to 0.7 short of the blade, or null if there is none. With
    /// the blade at x = 5 that means between 4.3 and 4.7. Items already cut keep their
    /// SliceableItem, so they are left out by name.
    /// </summary>
    private static SliceableItem? Approaching(Blade blade) =>
        Scene
            .FindAll<SliceableItem>()
            .FirstOrDefault(item =>
                item.Object.Name != "LeftSide"
                && item.Transform.Position.X - blade.Transform.Position.X is > -0.7f and < -0.3f
            );

    /// <summary>A blade above the ground at <paramref name="x"/>, and what it is to cut.</summary>
    private static (TestApp App, Blade Blade) BladeOver(
        float x,
        Action<SceneObject> build,
        params Blade.SpecialItem[] specials
    )
    {
        // Set inside the action given to Run, which must have been carried out by the time Run
        // returns.
        Blade? blade = null;
        var app = TestApp.Run(root =>
        {
            var camera = root.AddChild("Camera", 0, 2, -12).Add(new Camera { IsMain = true, FieldOfView = 30 });
            root.AddChild("Daylight").Add(new Light());
            build(root.AddChild("Things"));
            var holder = root.AddChild("Blade", x, 3, 0);
            // A quarter turn about x sets the blade's own z axis upright, in line with the items
            // below it.
            holder.Transform.LocalAngles = new Vector3(90, 0, 0);
            blade = holder.Add(new Blade { _specialItems = specials });
        });
        return (app, blade!);
    }

    /// <summary>
    /// The mesh and the collider are sized apart, so a test can have the ray meet the collider
    /// where there is no mesh. The default tag matches no special item used here.
    /// </summary>
    private static SceneObject AddItem(
        SceneObject parent,
        string name,
        float at,
        string tag = "normal",
        float colliderWidth = 0.8f
    )
    {
        var item = parent.AddChild(name, at, 0, 0);
        item.Add(new MeshRenderer { Mesh = Solids.Cylinder(0.4f, 1.6f, 0.1f, columns: 24), Color = Palette.Orange });
        item.Add(new BoxCollider3D { Size = new Vector3(colliderWidth, 1.6f, 0.8f) });
        item.Add(
            new SliceableItem
            {
                _insideMaterial = new MeshMaterial { Color = Palette.Paper },
                _tag = tag,
            }
        );
        return item;
    }
}

/// <summary>
/// Let hands back the same app, so an action fits into a chain such as
/// Step().Let(blade.CutEvent).Step(2).
/// </summary>
internal static class Stepping
{
    /// <summary>Does something between two steps of a test.</summary>
    public static TestApp Let(this TestApp app, Action action)
    {
        action();
        return app;
    }
}
