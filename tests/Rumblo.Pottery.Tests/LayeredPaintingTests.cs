/*
 * Checks painting in layers on a baked pot: strokes, filled bands, patterns, rubbing out, undo,
 * and the files that keep the layers. The tests that drive the page begin with Baked, which waits
 * until PotPaint has its PaintableTexture, because Layers can't be used before that. OnPot and
 * InBand turn a place on the pot into a screen point to touch, and RowAt turns a touched point
 * into a row of the texture. Colors and Patterns copy the pixels whenever they are read, so a
 * value taken before a stroke can be compared with one taken after it.
 */
using Rumblo.Pottery.Hud;
using Rumblo.Pottery.Paint;
using Rumblo.Pottery.Wheel;
using Rumblo.Showrooms.Pottery;
using static Rumblo.Pottery.Tests.Potter;

namespace Rumblo.Pottery.Tests;

public sealed class LayeredPaintingTests
{
    private static PotPaint Painter => PotPaint.Current;
    /// <summary>
    /// The texture is null until the baked pot is ready to be painted, so this holds only after the
    /// wait in Baked.
    /// </summary>
    private static PaintableTexture Layers => Painter.albedo!;
    private static Color32[] Colors => [.. Layers.colorsRT.Picture.Pixels];
    private static Color32[] Patterns => [.. Layers.patternsRT.Pixels];

    /// <summary>Where the pot's surface that faces the camera is on the screen, at a share of its height down from the rim.</summary>
    private static Vector2 OnPot(float fromRim)
    {
        var profile = Pot.meshData;
        // The product comes down to (n - 1) - fromRim * n for n rings. With 30 rings, 0 gives ring
        // 29 at the rim and 0.5 gives ring 14, while 1 gives -1, which the clamp below lifts to 0.
        var ring = (int)
            MathF.Round(
                (1 - fromRim * profile.heightSegments / (profile.heightSegments - 1f)) * (profile.heightSegments - 1)
            );
        ring = Math.Clamp(ring, 0, profile.heightSegments - 1);
        var axis = Pot.Transform.ToWorld(new Vector3(0, ring * profile.height, 0));
        // The height is dropped so that the direction is level and the point stays on its ring,
        // even though the camera may look from above or below.
        var toCamera = (Camera.Main.Transform.Position - axis) with { Y = 0 };
        // The factor 0.98 draws the point slightly in from the surface towards the axis.
        var front = axis + Vector3.Normalize(toCamera) * profile.radius[ring] * Pot.Transform.WorldScale.X * 0.98f;
        return Camera.Main.WorldToScreen(front);
    }

    /// <summary>The row of the layers that a point of the pot paints, from the bottom.</summary>
    private static int RowAt(Vector3 world)
    {
        var profile = Pot.meshData;
        // Local height is taken as a share of the pot's height between its first and last ring.
        // Half way up gives row 512 of 1024, and the very rim gives 1024, one past the last row.
        return (int)(
            Pot.Transform.ToLocal(world).Y / (profile.height * (profile.heightSegments - 1)) * PaintableTexture.Size
        );
    }

    /// <summary>
    /// Bands count from 1 at the rim, and the half aims at a band's middle. Band 3 of 12 lies at
    /// 2.5 / 12, about 0.21 of the way down.
    /// </summary>
    private static Vector2 InBand(int band) => OnPot((band - 0.5f) / PaintableTexture.Bands);

    /// <summary>
    /// The texture appears some time after the bake, so it is waited for before the page is left to
    /// come to rest.
    /// </summary>
    private static TestApp Baked() =>
        TestApp.Open("PotteryTools").Bake().Until(() => Painter.albedo is not null).UntilStill();

    [Fact]
    public void A_stroke_paints_the_colour_layer_under_the_finger_only_and_stays_upright()
    {
        using var app = Baked().Tap("Paint").Tap("Pencil").UntilStill();
        var before = Colors;
        app.Press(OnPot(0.5f)).Step(3);
        // The point has to be read while the finger is down, because the brush's position is sent
        // to infinity once there is no finger.
        var row = RowAt(PotPaint.mouseWorldPosition);
        app.Slide(OnPot(0.5f), OnPot(0.52f), 6).Release(OnPot(0.52f)).Step();

        var changed = Enumerable
            .Range(0, before.Length)
            .Where(i => before[i] != Layers.colorsRT.Picture.Pixels[i])
            .ToList();
        Assert.NotEmpty(changed);
        // The pixels lie row after row, so the index divided by the row's length is the row.
        var rows = changed.Select(i => i / PaintableTexture.Size).ToList();
        // The row worked out from the touched point must be among the painted ones, which would
        // fail if the layer were painted upside down.
        Assert.InRange(row, rows.Min(), rows.Max());
        // The finger moves by only 0.02 of the height, so the paint has to stay in a narrow strip:
        // more than a speck, yet far from the 1024 rows of the whole pot.
        Assert.InRange(rows.Max() - rows.Min(), 4, 200);

        var painted = Colors;
        app.Step(10).Screenshot("pottery-layered-stroke");
        // Ten frames without a finger must add no paint, and the copy that is shown must match the
        // layer it came from.
        Assert.Equal(painted, Colors);
        Assert.Equal(painted, Layers.colorsRunTimeTexture.Pixels);
        Assert.True(Layers.Changed.IsEmpty, "What the pot shows has been put together from the layers.");
        Assert.True(Controls.Cursor.Active is false && PotBrushMaterial.Current.IsShown is false);
    }

    [Fact]
    public void The_brush_that_shows_as_chosen_after_the_bake_paints_in_layers_at_once()
    {
        using var app = Baked();
        var before = Colors;

        // No tool is tapped first, since the brush that is already marked as chosen is what this
        // test is about.
        app.Drag(OnPot(0.5f), OnPot(0.3f)).Step();

        Assert.Equal(PaintMode.Brush, Controls.PaintMode);
        Assert.NotEqual(before, Colors);
    }

    [Theory]
    [InlineData("Brush", "beside")]
    [InlineData("Brush", "above")]
    [InlineData("Pencil", "in the mouth")]
    [InlineData("Pencil", "on the wheel")]
    [InlineData("Fill", "on the wheel")]
    public void A_stroke_that_reaches_the_pot_paints_from_where_it_first_touches_it(string tool, string start)
    {
        // Rotate is tapped first, so that turning was the last thing a drag did before the tool
        // was chosen. The wheel's angle is kept to show that a stroke begun off the pot doesn't
        // turn it.
        using var app = Baked().Tap("Rotate").Tap("Paint").Tap(tool).UntilStill();
        var (before, wheel) = (Colors, PotGenerator.Current.PotBaseTransform.Angles.Y);
        // The height in the mesh is the distance between two rings, so 30 rings span 29 of them.
        var rim = Pot.meshData.height * (Pot.meshData.heightSegments - 1);
        var from = start switch
        {
            "beside" => At(-1.4f, 0.7f),
            "above" => At(0, 2.3f),
            "in the mouth" => At(0, rim),
            _ => At(-0.9f, 0),
        };

        // The drag is spread over 20 frames, so the finger passes through points off the pot
        // before it gets there.
        app.Drag(from, OnPot(0.5f), frames: 20).Step();

        Assert.NotEqual(before, Colors);
        Assert.Equal(wheel, PotGenerator.Current.PotBaseTransform.Angles.Y, 0.01f);
    }

    [Theory]
    [InlineData("Pencil", 1, 2)]
    [InlineData("Brush", 15, 60)]
    public void The_pencil_s_line_ends_in_an_edge_of_a_pixel_or_two_and_the_brush_s_fades(
        string tool,
        int least,
        int most
    )
    {
        using var app = Baked().Tap("Paint").Tap(tool).UntilStill();
        app.Press(OnPot(0.5f)).Step(3);
        var row = RowAt(PotPaint.mouseWorldPosition);
        app.Slide(OnPot(0.5f), OnPot(0.4f), 6).Release(OnPot(0.4f)).Step();

        // Across the line, from the bare clay to the solid paint on one side and back on the other.
        var faded = Layers.colorsRT.Picture.Row(row).ToArray().Count(pixel => pixel.A is > 0 and < 255);
        // A row across the line meets two soft edges, so the count is halved. For the brush, 60
        // half-transparent pixels make an edge of 30, which lies between 15 and 60.
        Assert.InRange(faded / 2f, least, most);
    }

    [Fact]
    public void A_stroke_is_solid_within_the_brush_s_hard_core_and_fades_out_from_there_to_its_edge()
    {
        using var app = Baked().Tap("Paint").Tap("Brush").UntilStill();
        var before = Colors;
        app.Press(OnPot(0.5f)).Step(3);
        var point = Pot.Transform.ToLocal(PotPaint.mouseWorldPosition);
        app.Slide(OnPot(0.5f), OnPot(0.45f), 6).Release(OnPot(0.45f)).Step();
        var after = Colors;
        // Only pixels the stroke changed are counted, so that anything on the layer from before
        // can't shift the ratio.
        var (solid, faded) = Edges([
            .. Enumerable.Range(0, before.Length).Where(i => before[i] != after[i]).Select(i => after[i]),
        ]);
        var core = Controls.StrokeHardness;
        // Across a stroke the solid part takes the share core and the fading part the rest, so
        // their ratio should be near (1 - core) / core, with a factor of 2.5 allowed either way. A
        // core of 0.5 would accept 0.4 to 2.5.
        Assert.InRange(faded / (float)solid, 0.4f * (1 - core) / core, 2.5f * (1 - core) / core);

        var hard = Dab(point, hardness: 1);
        var soft = Dab(point, hardness: 0.25f);
        Assert.True(hard.Faded * 5 < hard.Solid, $"A hard dab fades in {hard.Faded} pixels of {hard.Solid}.");
        Assert.True(soft.Faded > soft.Solid * 5, $"A soft dab fades in only {soft.Faded} pixels of {soft.Solid}.");
        // Both dabs have the same radius, so the area touched must agree within a fifth. Hardness
        // moves the border between solid and faded paint, not the size of the dab.
        Assert.InRange(hard.Solid + hard.Faded, 0.8f * (soft.Solid + soft.Faded), 1.2f * (soft.Solid + soft.Faded));

        static (int Solid, int Faded) Dab(Vector3 point, float hardness)
        {
            // A separate set of layers without any earlier picture keeps the dab apart from the
            // stroke above and leaves the page's pot untouched.
            var layers = new PaintableTexture(null, [], null, null, Pot.meshData.PotHeight);
            var brush = new Brush { Mode = Brush.Modes.Additive, Color = Color.White };
            // Start and end are the same point, which makes the stroke a single dab.
            PotPaintShaders.Stroke(layers, Pot.Mesh, brush, point, point, 0.15f, hardness);
            return Edges([.. layers.colorsRT.Picture.Pixels]);
        }

        // Pixels with an alpha of 0 are in neither count, so bare parts of the layer don't matter.
        static (int Solid, int Faded) Edges(Color32[] pixels) =>
            (pixels.Count(pixel => pixel.A == 255), pixels.Count(pixel => pixel.A is > 0 and < 255));
    }

    [Fact]
    public void Bands_fill_and_rub_out_and_undo_and_redo_give_back_the_very_pixels()
    {
        using var app = Baked().Tap("Fill").UntilStill();
        var bare = Colors;
        app.Tap(InBand(3)).Step();
        var filled = Colors;
        Assert.NotEqual(bare, filled);
        Assert.Equal([3], Painter.bgDict.Keys);

        // The pattern goes on the band that was just filled, so the eraser below has to tell the
        // two layers apart.
        app.Tap("Shapes").UntilStill().Tap(InBand(3)).Step();
        Assert.Equal(PaintMode.Pattern, PotteryUIManager.Current.PaintMode);
        Assert.Contains(Patterns, pixel => pixel.A > 0);
        app.Tap("Paint").UntilStill().Tap("Eraser").UntilStill();
        Assert.Equal(PaintMode.EraserBG, PotteryUIManager.Current.PaintMode);
        app.Tap(InBand(3)).Step().Screenshot("pottery-layered-bands");

        // The background eraser takes the band's colour away and leaves the pattern above it, so
        // one dictionary empties while the other keeps its entry.
        Assert.Empty(Painter.bgDict);
        Assert.Equal(PaintMode.Pattern, Assert.Single(Painter.fgDict).Value.paintMode);
        Assert.Equal(bare, Colors);
        // The fill, the pattern and the rubbing out are one step each. Choosing a tool adds none.
        Assert.Equal(3, Painter.curUndoPointer);

        app.Tap("Undo").Step();
        Assert.Equal(filled, Colors);
        // These two steps take back the pattern and then the fill, which leaves no painting data
        // at all.
        app.Tap("Undo").Tap("Undo").Step();
        Assert.Equal(bare, Colors);
        Assert.False(Painter.HasPaintingData);
        // One more undo with the pointer at 0 must do nothing, and must not push the pointer below
        // 0.
        app.Tap("Undo").Step();
        Assert.Equal(0, Painter.curUndoPointer);
        Assert.Equal(bare, Colors);

        // The first redo brings back the oldest step, the fill, and leaves the pattern and the
        // rubbing out still undone.
        app.Tap("Redo").Step(2);
        Assert.Equal(filled, Colors);
        Assert.Equal([3], Painter.bgDict.Keys);
    }

    [Fact]
    public void A_stroke_is_undone_and_redone_exactly_and_the_list_keeps_the_last_thirty()
    {
        using var app = Baked().Tap("Paint").Tap("Pencil").UntilStill();
        var before = Colors;
        app.Press(OnPot(0.4f)).Step(3).Slide(OnPot(0.4f), OnPot(0.3f), 6).Release(OnPot(0.3f)).Step(2);
        var after = Colors;
        Assert.NotEqual(before, after);
        // The undo step holds the pixels as they were after the stroke, which is how a redo can
        // give them back exactly.
        Assert.Equal(after, Painter.undoList[0].afterPixels32);

        app.Tap("Undo").Step();
        Assert.Equal(before, Colors);
        // The stroke's entry has to go and come back along with its pixels, or the data and the
        // picture would disagree.
        Assert.Empty(Painter.brushDict);
        app.Tap("Redo").Step();
        Assert.Equal(after, Colors);
        Assert.Single(Painter.brushDict);

        for (var i = 0; i < 50; i++)
            Painter.AddToUndos(PaintMode.Brush, Vector2.Zero, Color.White, null, Matrix4x4.Identity);
        // The stroke and the 50 steps make 51, more than the list may hold. The list must stop at
        // its limit, and the pointer must stand at its end and not at the number of steps ever
        // added.
        Assert.Equal(
            (PotPaint.MostUndoSteps, PotPaint.MostUndoSteps),
            (Painter.undoList.Count, Painter.curUndoPointer)
        );
    }

    [Fact]
    public void Undo_at_the_start_and_the_thumbnail_camera_change_no_layer()
    {
        using var app = Baked().Tap("Fill").UntilStill();
        var (colors, combined) = (Colors, Layers.combinedRT.Copy());
        // The list of steps is cleared here, so the undo that follows has nothing to take back.
        Painter.ResetValues();
        Assert.Equal(0, Painter.curUndoPointer);
        Painter.Undo();
        Assert.Equal(colors, Colors);

        // A band asked for and a finger held: the thumbnail's camera does neither.
        var pass = PotPaintRenderPassFeature.Instance!._potPaintRenderPass;
        pass._potPaintSettings.segmentNumber = 3;
        (Painter.CursorDown, PotteryUIManager.Current.PaintMode) = (true, PaintMode.Fill);
        // For the thumbnail's camera the pass must report that it did nothing. The band number has
        // to stay 3, because using up the request here would lose it for the main camera.
        Assert.False(pass.Execute(PotGenerator.Current.GetThumbCamera()));
        PotGenerator.Current.CreateThumbnailTexture();
        Assert.Equal(3, pass._potPaintSettings.segmentNumber);
        Assert.Equal(0, Enumerable.Range(0, colors.Length).Count(i => colors[i] != Layers.colorsRT.Picture.Pixels[i]));
        Assert.True(Layers.combinedRT.SameAs(combined));

        // No finger at all parks the brush out of sight, and a band asked for with the brush is dropped undrawn.
        PotteryUIManager.Current.PaintMode = PaintMode.Brush;
        // The position is set to a finite value first, so that the move to infinity can be seen.
        PotPaint.mouseWorldPosition = Vector3.Zero;
        Assert.True(pass.Execute(Camera.Main));
        Assert.Equal(Vector3.PositiveInfinity, PotPaint.mouseWorldPosition);
        Assert.Equal(-1, pass._potPaintSettings.segmentNumber);
        Assert.Equal(colors, Colors);
    }

    [Fact]
    public void A_pot_painted_in_layers_is_kept_as_it_shows_and_comes_back_so()
    {
        using var app = Baked().Tap("Fill").UntilStill().Tap(InBand(3)).Step();
        var band = PaintableTexture.RowsOf(Layers.segmentDict[3]);
        app.Tap("Finish").UntilStill().Tap("Keep").UntilStill();

        app.GoTo("PotteryTools").Until(() => Painter.albedo is not null).Step();
        Assert.True(Pot.IsBaked);
        var middle = Layers.colorsRT.Picture[500, band.Y + band.Height / 2];
        // Only the colour is compared, as the alpha is replaced by 255. The row below the middle
        // check lies 40 under the band and must have stayed bare.
        Assert.Equal((Color32)PotteryUIManager.GetSelectedColor(), middle with { A = 255 });
        Assert.Equal(0, Layers.colorsRT.Picture[500, band.Y - 40].A);
    }

    [Fact]
    public void Each_layer_is_kept_in_a_file_of_its_own_and_comes_back_exactly_until_it_is_rubbed_out()
    {
        // The fill and the pattern go on different layers and different bands, so a mix-up of
        // their two files would show.
        using var app = Baked().Tap("Fill").UntilStill().Tap(InBand(3)).Step();
        app.Tap("Shapes").UntilStill().Tap(InBand(6)).Step();
        var (colors, patterns) = (Colors, Patterns);
        // Half-transparent pixels must be there, because they are the ones that a careless way of
        // storing alpha would change.
        Assert.Contains(patterns, pixel => pixel.A is > 0 and < 255);
        app.Tap("Finish").UntilStill().Tap("Keep").UntilStill();
        var (background, foreground) = (Showroom("_bg.png"), Showroom("_fg.png"));
        Assert.True(File.Exists(background) && File.Exists(foreground));
        Assert.Contains("has BGPaintedTexture ", app.Log);

        app.GoTo("PotteryTools").Until(() => Painter.albedo is not null).Step();
        Assert.Equal(colors, Colors);
        Assert.Equal(patterns, Patterns);
        Assert.Contains("BG Texture found", app.Log);
        Assert.Contains("FG Texture found", app.Log);

        app.Tap("Shapes").UntilStill().Tap("PatternEraser").UntilStill().Tap(InBand(6)).Step();
        Assert.DoesNotContain(Patterns, pixel => pixel.A > 0);
        app.Tap("Finish").UntilStill().Tap("Keep").UntilStill();
        // A layer with nothing left on it must lose its file, or the rubbed-out pattern would
        // return on the next visit. The other layer's file stays.
        Assert.True(File.Exists(background) && !File.Exists(foreground));

        app.GoTo("PotteryTools").Until(() => Painter.albedo is not null).Step();
        Assert.Equal(colors, Colors);
        Assert.DoesNotContain(Patterns, pixel => pixel.A > 0);

        string Showroom(string ending) => app.PathOf("Pottery", PotteryShowrooms.ShowroomPage + ending);
    }

    [Theory]
    [InlineData("_bg.png")]
    [InlineData("_fg.png")]
    public void A_layer_of_another_size_is_set_aside_and_the_pot_comes_back_without_its_paint(string ending)
    {
        using var app = Baked().Tap("Fill").UntilStill().Tap(InBand(3)).Step();
        app.Tap("Shapes").UntilStill().Tap(InBand(6)).Step();
        app.Tap("Finish").UntilStill().Tap("Keep").UntilStill();
        var layer = app.PathOf("Pottery", PotteryShowrooms.ShowroomPage + ending);
        var small = new Picture(4, 1, Color32.Black).ToPng();
        // The picture is a valid one of 4 by 1 pixels, so it is its size that must be refused and
        // not its format.
        SafeFile.Write(layer, small);

        app.GoTo("PotteryTools").Until(() => Painter.albedo is not null).Step();

        // The refused file is kept under another ending with the same bytes.
        Assert.Equal(small, File.ReadAllBytes(layer + ".damaged"));
        Assert.DoesNotContain(ending == "_bg.png" ? Colors : Patterns, pixel => pixel.A > 0);
    }

    [Fact]
    public void The_bands_count_down_from_the_rim_and_a_cleared_band_is_the_texture_s_top_rows()
    {
        var layers = new PaintableTexture(null, [], new Picture(8, 8, Color32.White), null, potHeight: 1.5f);
        // A band is 1024 / 12, about 85.33 rows, and each border is cut down to a whole row: 85.33
        // gives 85, 170.67 gives 170 and 256 stays. Bands are therefore 85 or 86 rows high and the
        // last one ends exactly at 1024.
        Assert.Equal(
            [0, 85, 170, 256, 341, 426, 512, 597, 682, 768, 853, 938, 1024],
            [0, .. layers.segmentDict.Values.Select(band => band.upperYPixel)]
        );
        // A height of 1.5 over 12 bands gives 0.125 each, so band 2 reaches from 0.125 to 0.25.
        Assert.Equal((0.125f, 0.25f), (layers.segmentDict[2].lowerYHeight, layers.segmentDict[2].upperYHeight));
        Assert.All(layers.cracksRT.Pixels, pixel => Assert.Equal(0, pixel.A));

        layers.ClearTexture(Vector2.Zero, TextureLayer.Background, 1, 1);
        // A band number of -1 stands for no band, and this call must clear nothing beyond what the
        // one above did.
        layers.ClearTexture(Vector2.Zero, TextureLayer.Background, -1, 1);
        var clear = Enumerable.Range(0, PaintableTexture.Size).Where(row => layers.colorsRT.Picture[0, row].A == 0);
        // Bands count down from the rim but rows count up from the bottom, so band 1 with its 85
        // rows is found at rows 939 to 1023.
        Assert.Equal(Enumerable.Range(939, 85), clear);
        Assert.Null(layers.GetPixelsAt(3, TextureLayer.Both));

        var cracked = new PaintableTexture(null, [PotCracks.Pictures[0]], null, null, 1);
        Assert.Contains(cracked.cracksRT.Pixels, pixel => pixel.A > 0);
    }

    [Theory]
    [InlineData(PaintMode.Fill, "Fill", PaintMode.Fill)]
    [InlineData(PaintMode.EraserBGBrush, "EraserBGBrush", PaintMode.EraserBGBrush)]
    [InlineData(PaintMode.Fill, "Sponge", PaintMode.None)]
    public void A_step_is_written_with_its_mode_by_name(PaintMode mode, string written, PaintMode read)
    {
        var json = Json.Write(new UndoData(3, Vector2.Zero, mode, null, Matrix4x4.Identity));
        Assert.Contains($"\"paintModeStr\":\"{mode}\"", json);
        // The mode's name in the text is swapped for the given one before it is read back. A name
        // that no mode has, such as Sponge, must read as None and not fail.
        Assert.Equal(read, Json.Parse<UndoData>(json.Replace(mode.ToString(), written))!.paintMode);
    }
}
