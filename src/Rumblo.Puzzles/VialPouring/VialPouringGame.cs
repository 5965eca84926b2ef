/*
 * Deals a shuffled puzzle for each round and builds its vials from scene objects and drawn art.
 * Deal turns the round's colour count into lists of layers, bottom first, and AddVial makes each
 * list into a Vial with its glass, mask, fluid sprites and stream. Build then wires up the sounds,
 * the hint and the ending, while the pouring itself runs in Vial and VialDraggable. Width and
 * Height feed the art, the collider and the pouring sums alike, so a change to either reaches them
 * together.
 */
using Rumblo.Kit.Placement;
using SkiaSharp;

namespace Rumblo.Puzzles.VialPouring;

/// <summary>A potion shelf: vials of coloured layers, poured from one into another until each colour is a vial of its own.</summary>
public static class VialPouringGame
{
    private const float Width = 1.2f;
    private const float Height = 3.2f;
    /// <summary>
    /// Three of these fill a vial to 0.75, so a vial dealt with layers can take one quarter more,
    /// but not a run of two.
    /// </summary>
    private const float Quarter = 0.25f;
    private const float ShelfY = -1.72f;

    /// <summary>Degrees a second: brisk enough that a pour, even of a whole vial, is over in a moment.</summary>
    private const float PourSpeed = 160;

    private static readonly Color[] Potions = [Palette.Red, Palette.Blue, Palette.Yellow, Palette.Green];

    /// <summary>
    /// Static initializers run from top to bottom, so FluidTemplate is still null while this one
    /// runs. Build is only handed over here and reads the template when it is called.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "VialPouring",
            icon: "vials/icon",
            Build,
            new Round(Colours: 2),
            new Round(Colours: 3),
            new Round(Colours: 4)
        );

    /// <summary>
    /// The pivot at the bottom lets Vial raise a layer's top by changing its height alone. The
    /// width of 8.8 reaches 4.4 to each side, while a tilted glass reaches less than 3 from the
    /// middle, so a layer spans the glass at any pouring tilt and the mask cuts off the rest.
    /// </summary>
    private static readonly Template FluidTemplate = new(
        "Fluid",
        fluid =>
            fluid.Add(
                new SpriteRenderer
                {
                    Sprite = Shapes.Square with { Pivot = Anchor.Bottom },
                    Size = new Vector2(2 * (Width + Height), 0),
                    Shown = Renderer.Masking.InsideMasks,
                }
            )
    );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/potion-shelf");
        var shelf = root.AddChild("Vials");
        var count = round.Colours + 1;
        // Three or four vials stand 3.4 apart; five would be too wide and close up to 14 / 5 =
        // 2.8, which puts them at -5.6, -2.8, 0, 2.8 and 5.6.
        var pitch = MathF.Min(3.4f, 14f / count);
        var vials = Deal(round.Colours)
            .Select((layers, i) => AddVial(shelf, (i - (count - 1) / 2f) * pitch, layers))
            .ToList();

        var watcher = root.Add(new VialShelf { Vials = vials });
        watcher.OnSorted.Add(game.EndOnce);
        foreach (var vial in vials)
        {
            vial.OnPourStarted.Add(root.Playing("lab/Gurgle"));
            vial.OnDripStopped.Add(root.Playing("lab/Drip"));
            vial.Object.Require<VialDraggable>().OnRefused.Add(root.Playing("common/WrongFeedback"));
        }
        // The move is read inside the lambda, so each call sees the shelf as it is then. The
        // pattern does not match a null move, and the hint is then null.
        root.AddHint(() =>
            watcher.NextMove is var (from, to) ? HandAnimation.Drag(from.Transform, to.Transform) : null
        );
    }

    /// <summary>Three quarters of each colour, shuffled into all vials but one, which stays empty; never sorted already.</summary>
    private static List<(Color Color, float Amount)>[] Deal(int colours)
    {
        List<Color> quarters;
        // Deals again only when every vial comes out in one colour; a single sorted vial among
        // mixed ones is let through. With fewer than two colours the condition would hold for each
        // deal and the loop would not end.
        do
        {
            quarters = [.. Potions.Take(colours).SelectMany(color => Enumerable.Repeat(color, 3))];
            quarters.Shuffle();
        } while (Enumerable.Range(0, colours).All(vial => quarters.Skip(vial * 3).Take(3).Distinct().Count() == 1));

        // Red, red, blue becomes red 0.5 with blue 0.25 above it. Runs are merged because a vial
        // pours only its top layer, so equal neighbours must be one layer to leave together.
        return
        [
            .. Enumerable
                .Range(0, colours)
                .Select(vial =>
                    quarters.Skip(vial * 3).Take(3).ChunkBy().Select(run => (run.Color, run.Count * Quarter)).ToList()
                ),
            [],
        ];
    }

    /// <summary>Runs of equal neighbours.</summary>
    private static IEnumerable<(Color Color, int Count)> ChunkBy(this IEnumerable<Color> colors)
    {
        var runs = new List<(Color Color, int Count)>();
        foreach (var color in colors)
            if (runs.Count > 0 && runs[^1].Color == color)
                runs[^1] = (color, runs[^1].Count + 1);
            else
                runs.Add((color, 1));
        return runs;
    }

    private static Vial AddVial(SceneObject shelf, float x, List<(Color Color, float Amount)> layers)
    {
        var root = shelf.AddChild("Vial", x, ShelfY);
        root.Add(new SortingGroup());
        // Reaches 0.3 past the glass on each side. It has to sit on the vial's own object, where
        // VialDraggable requires it when it looks for the vial under the finger.
        root.Add(new BoxCollider2D { Size = new Vector2(Width + 0.6f, Height + 0.6f) });
        root.Add(
            new RestrictMovement
            {
                MinimumX = -10.24f + Width,
                MaximumX = 10.24f - Width,
                MinimumY = -5.76f + Height / 2 + 0.2f,
                MaximumY = 3.2f - Height / 2,
            }
        );

        // The pivot sits at the height of the lip and the glass hangs from it by the opposite
        // offset, so the upright glass is centred on the root. Vial later swaps only the x offsets
        // to choose the pouring side; the y offsets set here are what make it turn about the lip.
        // The glass must stay the pivot's first child, since Vial looks it up by that place.
        var pivot = root.AddChild("Pivot", -Width / 2, Height / 2);
        var glass = pivot.AddChild("Glass", Width / 2, -Height / 2);
        glass.AddSprite("Glass Back", GlassBack, order: -10);
        glass.AddSprite("Front", GlassFront, order: 50);
        glass.Add(new SpriteMask { Sprite = Inside });

        // The layers hang from the root, not the pivot, so they stay level while the glass turns.
        // The stream starts at 2.2 and grows down to a length of 3.8, which ends at -1.6, the
        // bottom of the glass.
        var fluids = root.AddChild("Fluid", 0, -Height / 2);
        var drip = root.AddChild("Drip", 0, Height / 2 + Width / 2)
            .Add(
                new SpriteRenderer
                {
                    Sprite = Shapes.Square with { Pivot = Anchor.Top },
                    Size = new Vector2(0.15f, 0),
                    SortingOrder = 40,
                }
            );

        // Pouring out a vial's only layer tilts it by 90 degrees, so at this speed the way there
        // and back takes about 1.1 seconds.
        var vial = root.Add(
            new Vial
            {
                _fluidTemplate = FluidTemplate,
                VialWidth = Width,
                VialHeight = Height,
                _vialPivot = pivot.Transform,
                _fluidParent = fluids.Transform,
                _fluidDrip = drip,
                _pourSpeed = PourSpeed,
                VialData =
                [
                    .. layers.Select(layer => new FluidData
                    {
                        FillAmount = layer.Amount,
                        Fluid = Tinted(FluidTemplate.Instantiate(fluids), layer.Color),
                    }),
                ],
            }
        );
        root.Add(new VialDraggable { VialReference = vial });
        return vial;
    }

    private static SpriteRenderer Tinted(SceneObject fluid, Color color)
    {
        // The renderer holds the only record of a layer's colour: FluidData.Color reads it back
        // when a pour decides whether to merge with the top layer.
        var sprite = fluid.Require<SpriteRenderer>();
        sprite.Color = color;
        return sprite;
    }

    private static Sprite Inside =>
        Art.Cached("vial inside", () => PuzzleArt.Sprite(new Vector2(Width, Height), DrawInside));

    private static Sprite GlassBack =>
        Art.Cached(
            "vial back",
            () =>
                PuzzleArt.Sprite(
                    new Vector2(Width + 0.4f, Height + 0.5f),
                    canvas =>
                    {
                        using var glass = PuzzleArt.Fill(Color.White.WithAlpha(0.45f));
                        canvas.DrawPath(Tube(0.06f), glass);
                    }
                )
        );

    private static Sprite GlassFront =>
        Art.Cached(
            "vial front",
            () =>
                PuzzleArt.Sprite(
                    new Vector2(Width + 0.5f, Height + 0.6f),
                    canvas =>
                    {
                        using var ink = PuzzleArt.Stroke(Palette.Ink, 0.09f);
                        using var shine = PuzzleArt.Stroke(Color.White.WithAlpha(0.7f), 0.12f);
                        using var rim = PuzzleArt.Fill(Palette.Paper);
                        canvas.DrawPath(Tube(0.05f), ink);
                        canvas.DrawLine(
                            -Width / 2 + 0.22f,
                            Height / 2 - 0.45f,
                            -Width / 2 + 0.22f,
                            -Height / 2 + 0.75f,
                            shine
                        );
                        // Drawn after the tube, so that the rim, from 1.54 to 1.78, covers the
                        // outline's open ends at 1.6.
                        var lip = SKRect.Create(-Width / 2 - 0.16f, Height / 2 - 0.06f, Width + 0.32f, 0.24f);
                        canvas.DrawRoundRect(lip, 0.12f, 0.12f, rim);
                        canvas.DrawRoundRect(lip, 0.12f, 0.12f, ink);
                    }
                )
        );

    private static void DrawInside(SKCanvas canvas)
    {
        using var fill = PuzzleArt.Fill(Color.White);
        canvas.DrawPath(Tube(0), fill);
    }

    /// <summary>The glass's inside, with a round bottom, grown by a margin.</summary>
    private static SKPath Tube(float margin)
    {
        var (half, top, bottom) = (Width / 2 + margin, Height / 2, -Height / 2 - margin);
        // The path is left open at the top, so a stroke draws no line across the mouth, while a
        // fill closes it by itself. Clockwise is meant in Skia's terms, with y pointing down, so
        // the arc from left to right passes through the lower y values, which are the bottom here.
        // Without a margin it is a half circle of radius 0.6 around y = -1, touching -1.6.
        using var path = new SKPathBuilder();
        path.MoveTo(-half, top);
        path.LineTo(-half, bottom + half);
        path.ArcTo(
            new SKPoint(half, half),
            0,
            SKPathArcSize.Small,
            SKPathDirection.Clockwise,
            new SKPoint(half, bottom + half)
        );
        path.LineTo(half, top);
        return path.Detach();
    }

    /// <summary>
    /// Colours must be at least 2 for Deal to finish, and no more than Potions holds.
    /// </summary>
    private sealed record Round(int Colours);
}
