/*
 * Plays whole sessions at the potter's wheel through the real screens: shaping, baking, painting,
 * finishing and opening again. Each test opens its own app, sends touches with the moves from
 * Potter, and then reads the live pot, its paint or the stored files to see what came of them.
 * Clay can be shaped only before the bake and painted only after it, so most painting tests call
 * Bake first. Pot and PaintOnPot look up the current objects at each use, so values to be compared
 * across a restart are copied beforehand.
 */
using System.Text.Json;
using Rumblo.Pottery.Common;
using Rumblo.Pottery.Hud;
using Rumblo.Pottery.Wheel;
using static Rumblo.Pottery.Tests.Potter;

namespace Rumblo.Pottery.Tests;

public sealed class PlaythroughTests
{
    [Fact]
    public void A_pot_is_shaped_baked_painted_and_found_again()
    {
        using var app = TestApp.Open(Page).Screenshot("pottery-new");
        Assert.True(app.Shows("ShapeHand"));
        app.ThrowAVase().Press(At(0.6f, 0.7f)).Step(4).Screenshot("pottery-shaping").Release(At(0.6f, 0.7f));
        Assert.False(app.Shows("ShapeHand"));
        // The first pull of the vase is at height 0.55, and with rings 0.05 apart that is ring 11.
        // It started at 0.5.
        Assert.InRange(Pot.meshData.radius[11], 0.65f, 1);

        app.Tap("Rose").Tap("Finish").UntilStill().Screenshot("pottery-question").Tap("Yes").UntilStill();
        Assert.False(app.Shows("Back"));
        app.Screenshot("pottery-baking").Until(() => Pot.IsBaked).UntilStill().Screenshot("pottery-baked");

        app.Drag(At(-0.3f, 0.5f), At(0.3f, 0.5f));
        Assert.Contains((Color32)CommonMethods.GetBasicPlusAdvanceColors()[0], PaintOnPot.Pixels);
        app.Dip(2).Drag(At(-0.4f, 0.2f), At(0.2f, 1.3f)).Dip(4).Drag(At(-0.3f, 1.25f), At(0.4f, 1.22f));
        // Taken before the eraser is used, so that the range below proves both that at least 1000
        // pixels went and that some paint was left to save.
        var beforeErasing = PaintedPixels;
        app.Tap("Rotate").Tap("Eraser").Drag(At(0.1f, 0.2f), At(0, 0.9f)).UntilStill().Screenshot("pottery-painted");
        Assert.InRange(PaintedPixels, 1, beforeErasing - 1000);
        // Both are copies, because the restart below puts another pot and another picture behind
        // Pot and PaintOnPot.
        var (shape, paint) = (Pot.meshData.radius.ToArray(), PaintOnPot.Copy());

        app.Tap("Finish")
            .UntilStill()
            .Screenshot("pottery-finished")
            .Tap("Back")
            .UntilPicker()
            .UntilStill()
            .Screenshot("pottery-picker");
        // PotFiles sorts by ordinal value, where a dot comes before an underscore, so the
        // thumbnail is last.
        Assert.Equal([Page + ".json", Page + ".png", Page + "_thumbnail.png"], app.PotFiles());
        using var record = JsonDocument.Parse(File.ReadAllText(app.PotFile(".json")));
        // The sequences are compared in order, so a member that is added, renamed or moved in the
        // saved record fails here.
        Assert.Equal(
            ["meshData", "materialName", "materialColor", "textureBasename", "levelNo", "isBaked"],
            record.RootElement.EnumerateObject().Select(member => member.Name)
        );
        var thumbnail = File.ReadAllBytes(app.PotFile("_thumbnail.png"));
        // In a PNG the colour type follows 8 bytes of signature, 8 of chunk length and name, 8 of
        // width and height and 1 of bit depth: 8 + 8 + 8 + 1 = 25.
        const int ColorTypeOffset = 25,
            WithoutAlpha = 2;
        Assert.Equal((724, WithoutAlpha), (PictureFormats.Decode(thumbnail).Width, thumbnail[ColorTypeOffset]));
        Assert.Equal(1, StoredSettings.GetInt("reachedAtLevel"));

        app.Restart().GoTo(Page).Screenshot("pottery-reopened");
        // Radii are written with four decimals, so one may come back up to 0.00005 away from the
        // shape that was saved.
        Assert.Equal(shape, Pot.meshData.radius, (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal((true, "Rose"), (Pot.IsBaked, Pot.MaterialName));
        Assert.True(paint.SameAs(PaintOnPot));
        Assert.True(app.Shows("Back"));

        // The eraser is held while the pot turns a while under it.
        app.Tap("Eraser").Drag(At(-0.4f, 0.5f), At(0.4f, 0.5f)).Press(At(0, 0.3f)).Wait(6).Release(At(0, 0.3f));
        Assert.True(PaintedPixels < paint.Pixels.Count(pixel => pixel.A > 0));
    }

    [Fact]
    public void Paint_runs_right_round_a_pot_that_turns_under_a_still_finger()
    {
        using var app = TestApp.Open(Page).Bake();

        // Long enough for the wheel to turn the pot right round under the finger.
        app.Press(At(0, 0.5f)).Wait(12.2f).Release(At(0, 0.5f));

        // A row of the picture runs once round the pot at one height, so a single gap in the turn
        // leaves no row fully opaque.
        Assert.Contains(
            Enumerable.Range(0, PaintOnPot.Height),
            y => PaintOnPot.Row(y).ToArray().All(pixel => pixel.A == 255)
        );
        // The share is bounded on both sides: the stroke must stay a band at the finger's height
        // and not spread over the pot.
        Assert.InRange(PaintedPixels / (float)PaintOnPot.Pixels.Length, 0.12f, 0.19f);
    }

    [Fact]
    public void Nothing_is_painted_before_the_bake_through_the_UI_or_on_a_finished_pot()
    {
        using var app = TestApp.Open(Page);
        // Touches the clay before the bake and again while it is still running.
        app.Tap(At(0, 0.6f)).StartBaking().Tap(At(0, 0.6f)).Until(() => Pot.IsBaked).Step(2);
        // This drag ends on the clay but begins on a control, so it belongs to the control all the
        // way.
        app.Drag(app.Find("BrushSize").ScreenPoint(), At(0, 0.6f));
        app.LoseFocus().UntilStill().Tap("Resume").UntilStill();
        app.Tap("Finish").UntilStill().Tap(At(0, 0.6f));

        // One check at the end is enough, since no step above erases: paint from any of them would
        // still be there.
        Assert.Equal(0, PaintedPixels);
    }

    [Fact]
    public void A_slow_drag_upward_stretches_the_pot_and_the_wall_controls_reshape_its_inside()
    {
        using var app = TestApp.Open(Page);

        app.Drag(At(0, 0.2f), At(0, 2.2f), frames: 150);
        // This height is the distance between two rings, not that of the whole pot. The drag runs
        // up the axis, so the radii must stay as they were.
        Assert.Equal(0.08f, Pot.meshData.height, 3);
        Assert.All(Pot.meshData.radius, radius => Assert.Equal(0.5f, radius));

        app.Pull(2.1f, 0.52f, 1.7f).Tap("Wall").Tap(app.Find("Thickness").ScreenPoint() + new Vector2(255, 0));
        app.UntilStill().Screenshot("pottery-tall");
        // The vertex in column 0 lies at angle zero, so its X is the radius of the inner wall: 0.3
        // inside an outer 0.5 leaves a wall 0.2 thick.
        Assert.Equal(0.3f, Pot.PotteryInnerPotSide.meshDataInner!.Vertices[0, 3].position.X, 0.01f);
        app.Tap("DoubleMesh").UntilStill().Screenshot("pottery-thin");
        Assert.False(app.Shows("Inside") || app.Shows("Thickness"));
    }

    [Fact]
    public void A_pull_works_whichever_frame_between_two_physics_steps_it_begins_in()
    {
        using var app = TestApp.Open(Page);
        // Starts the same pull at each of the six remainders of the frame number, so that none of
        // these moments can swallow it.
        for (var frame = 0; frame < 6; frame++)
        {
            // Back to a plain cylinder, or ring 10 would still be wide from the pass before and
            // the check would hold without a pull.
            Array.Fill(Pot.meshData.radius, 0.5f);
            app.Tap(At(0.6f, 2)).Until(() => Time.Frame % 6 == frame).Pull(0.5f, 0.55f, 1.2f);
            Assert.True(Pot.meshData.radius[10] > 0.65f, $"Nothing was pulled from frame {frame}.");
        }
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.45f)]
    public void A_pull_that_starts_on_the_clay_goes_on_past_its_edge(float from)
    {
        using var app = TestApp.Open(Page);

        app.Drag(At(from, 0.6f), At(from + 1, 0.6f), frames: 30);

        // All three starts lie inside the radius of 0.5 and all ends lie beyond 1, the widest that
        // clay can get. A pull dropped at the old edge would stay far below 0.85.
        Assert.InRange(Pot.meshData.radius.Max(), 0.85f, 1);
    }

    [Fact]
    public void A_baked_pot_is_turned_by_its_wheel_or_with_the_tools_away_by_itself()
    {
        // Rotate stops the wheel's own turning, which would otherwise be added to the angles
        // measured below.
        using var app = TestApp.Open(Page).Bake().Tap("Rotate");
        var wheel = PotGenerator.Current.PotBaseTransform;
        float TurnedBy(Vector2 from)
        {
            var before = wheel.Angles.Y;
            app.Drag(from, from + new Vector2(100, 0));
            // DeltaAngle takes the short way round, so a turn from 10 to 350 degrees counts as -20
            // and not as 340.
            return Scalar.DeltaAngle(before, wheel.Angles.Y);
        }

        // A point of the plate to the left of the axis and off its plane, so that the drag takes
        // hold of the wheel and not of the clay.
        var plateFront = Camera.Main.WorldToScreen(wheel.Position + new Vector3(-0.6f, 0, -1));
        Assert.Equal(-20, TurnedBy(plateFront), 0.1f);
        app.Tap("HideButton").UntilShows("ShowTools").UntilStill().Screenshot("pottery-full");
        // With the tools hidden, the drag that would paint turns the pot instead: 100 pixels to
        // the right give -20 degrees, as on the plate.
        Assert.Equal(-20, TurnedBy(At(0, 0.6f)), 0.1f);
        Assert.Equal(0, PaintedPixels);

        app.Tap("ShowTools").Until(() => PotteryUIManager.Current.AllToolsPanel.Active, what: "the tools").UntilStill();
        Assert.Equal(0, TurnedBy(At(0, 0.6f)), 0.1f);
        Assert.NotEqual(0, PaintedPixels);
    }

    [Theory]
    [InlineData("beside", -1.4f, 0.7f)]
    [InlineData("above", 0, 2.3f)]
    [InlineData("in the mouth", 0, 1)]
    [InlineData("on the wheel", -0.9f, 0)]
    public void A_stroke_that_reaches_the_pot_paints_it_and_turns_nothing(string start, float x, float y)
    {
        using var app = TestApp.Open(Page).Bake().Tap("Rotate");
        var wheel = PotGenerator.Current.PotBaseTransform.Angles.Y;
        // There is one gap fewer than there are rings: 30 rings that are 0.05 apart put the rim at
        // 29 * 0.05 = 1.45. Only the start in the mouth is scaled by it.
        var rim = Pot.meshData.height * (Pot.meshData.heightSegments - 1);
        var from = At(x, y * (start == "in the mouth" ? rim : 1));

        app.Drag(from, At(0.15f, 0.6f), frames: 20);

        Assert.True(PaintedPixels > 0, $"A stroke from {start} painted nothing.");
        Assert.Equal(wheel, PotGenerator.Current.PotBaseTransform.Angles.Y, 0.01f);
    }

    [Fact]
    public void The_tapping_hand_taps_the_colours_after_the_bake_until_one_is_chosen_unless_the_lesson_is_done()
    {
        using var app = TestApp.Open(Page).Bake();
        Assert.True(app.Shows("TapHand"));
        Assert.True(HitTest.At(app.Find("TapHand").ScreenPoint())?.IsUnder(Controls.colorsPanel));
        // Choosing a tool that is not a colour must leave the hand where it is; only the dip below
        // sends it away.
        app.Tap("Rotate").UntilStill();
        Assert.True(HitTest.At(app.Find("TapHand").ScreenPoint())?.IsUnder(Controls.colorsPanel));
        Assert.False(app.Dip(1).Shows("TapHand"));

        StoredSettings.Set("pottery_tutorial_done", 1);
        // Another pot than the one just baked, because Bake needs clay that has not been in the
        // kiln.
        app.Back().UntilPicker().GoTo("Pottery_4");
        // The left side is evaluated first, so the shaping hand is looked for before Bake leaves
        // the shaping behind.
        Assert.False(app.Shows("ShapeHand") || app.Bake().Shows("TapHand"));
    }

    [Theory]
    [InlineData(Page)]
    [InlineData("PotteryMenus")]
    [InlineData("PotteryTools")]
    public void It_survives_a_monkey(string place) => Monkey.Visit(place, seed: 5, seconds: 25);
}
