/*
 * Hangs a page and an altered copy of it side by side and lets the child tap where they differ.
 * Each round names a page, a drawing of additions and a list of circles in page pixels. Build
 * turns the circles into tappable spots under the first picture, makes the second picture by
 * removing the named groups and drawing the additions on top, and hands both to FindTheDifference.
 * A tap on a picture itself counts as a miss, while the spots carry their own tap handlers.
 */
namespace Rumblo.Puzzles.Differences;

/// <summary>Two pictures hang in the gallery, and the second is not quite a copy of the first.</summary>
public static class DifferenceGame
{
    private const int PicturePixels = 800;
    private const float Side = PicturePixels / Sprite.UsualPixelsPerUnit;
    private const float PagePixels = 1024;

    /// <summary>Holding means nothing else here, so a slow finger taps too.</summary>
    private const float LongestTap = 3;

    /// <summary>
    /// A difference's name does double duty: it names the spot and the group that is left out of
    /// the second picture. Positions count from the page's top left corner.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "FindTheDifference",
            icon: "difference/icon",
            Build,
            new Round(
                "SceneColoring1_6",
                "difference/beach",
                [new("ball", 130, 770, 120), new("boat", 695, 320, 165), new("sky", 895, 125, 120)]
            ),
            new Round(
                "SceneColoring2_6",
                "difference/farm",
                [
                    new("pig", 240, 825, 182),
                    new("chick", 492, 928, 88),
                    new("dome", 675, 180, 110),
                    new("window", 390, 240, 100),
                ]
            ),
            new Round(
                "SceneColoring1_10",
                "difference/sea",
                [
                    new("little-fish", 905, 530, 110),
                    new("crown", 515, 335, 110),
                    new("sunglasses", 840, 155, 125),
                    new("stripe", 260, 210, 130),
                    new("starfish", 220, 930, 90),
                ]
            )
        );

    private static void Build(SceneObject root, Round round)
    {
        var (page, changes, differences) = round;
        var (first, second) = (AddPicture(root, -4.6f, Palette.Yellow), AddPicture(root, 4.6f, Palette.Teal));
        // The name comes from FindTheDifference, as does the renderer's in AddPicture, so that
        // both sides agree on it.
        var spots = first.AddChild(FindTheDifference.SpotsName);
        foreach (var difference in differences)
            Spot(difference).Instantiate(spots);

        var game = root.AddMiniGame(
            "places/picture-gallery",
            new FindTheDifference
            {
                image1Transform = first.Transform,
                image2Transform = second.Transform,
                image1Sprite = Pictures.Whole(page, PicturePixels),
                image2Sprite = Changed(
                    Pictures.DrawingOf(page).Without([.. differences.Select(each => each.Name)]),
                    changes
                ),
                starProgressPanel = root.AddStarRow(differences.Length),
            }
        );

        root.Add(new OwnTapFeedback { Game = game });

        // The hand gives an answer away, so it leaves time to look.
        root.AddHint(() => game.NextUnfound is { } spot ? HandAnimation.Tap(spot.Transform) : null).Patience = 15;
    }

    private static Sprite Changed(VectorDrawing page, string changes)
    {
        var (size, additions) = (new Vector2(Side), VectorDrawing.Load("art/" + changes));
        return PuzzleArt.Sprite(
            size,
            canvas =>
            {
                // The page goes first so that the additions cover it. Both are drawn at the same
                // size, which keeps them aligned.
                canvas.Draw(page, size);
                canvas.Draw(additions, size);
            }
        );
    }

    private static SceneObject AddPicture(SceneObject root, float x, Color frame)
    {
        var picture = root.AddChild("Picture", x, -0.9f);
        picture.AddChild(FindTheDifference.RendererName).Add(new SpriteRenderer { SortingOrder = -2 });
        picture.AddFrame(new Vector2(Side), frame, order: -1);
        picture.Add(new BoxCollider2D { Size = new Vector2(Side) });

        var miss = picture.Add(new Tappable { LongestTap = LongestTap }).onTap;
        miss.Add(root.Playing("puzzles/Miss"));
        miss.Add(() =>
        {
            root.ShowNotHere(Camera.Main.ScreenToWorld(Touches.Position).WithZ());
            // Finishing a running wobble first lets the next one start from the picture's resting
            // angle, so quick misses don't leave it hanging askew.
            picture.Transform.CompleteTweens();
            picture.Transform.PunchRotation(6, seconds: 0.4f, vibrato: 6);
        });
        return picture;
    }

    private static Template Spot(Difference difference) =>
        new(
            difference.Name,
            spot =>
            {
                var radius = difference.Radius / PagePixels * Side;
                // Page pixels run down from the top left, while the picture's own space runs up
                // from its middle, hence the reversed subtraction for Y. The ball at (130, 770)
                // lands at (-0.373, -0.252) × Side, left of the middle and below it, with a radius
                // of 120 / 1024 = 0.117 × Side.
                spot.Transform.LocalPosition =
                    new Vector3(difference.X / PagePixels - 0.5f, 0.5f - difference.Y / PagePixels, 0) * Side;
                // Dividing by CircleScale makes up for that scale, so a ring shown at it runs
                // along the edge of the touch area below.
                spot.AddSprite("Circle", Ring(radius / FindTheDifference.CircleScale));
                spot.Add(new CircleCollider2D { Radius = radius });

                var found = spot.Add(new Tappable { LongestTap = LongestTap }).onTap;
                found.Add(spot.Playing("puzzles/Spotted"));
                found.Add(() => spot.Sparkle(spot.Transform.Position));
            }
        );

    /// <summary>
    /// The white stroke reaches 0.22 beyond the radius, and the extra 0.5 of canvas leaves 0.25 on
    /// each side, so the rim isn't cut off. Red is drawn second and is 0.2 narrower, which leaves
    /// 0.1 of white on both its edges to set it off from the picture.
    /// </summary>
    private static Sprite Ring(float radius) =>
        PuzzleArt.Sprite(
            new Vector2(2 * radius + 0.5f),
            canvas =>
            {
                using var rim = PuzzleArt.Stroke(Color.White, 0.44f);
                using var ring = PuzzleArt.Stroke(Palette.Red, 0.24f);
                canvas.DrawCircle(0, 0, radius, rim);
                canvas.DrawCircle(0, 0, radius, ring);
            }
        );

    /// <summary>A circle in the page's pixels. If the page has a group of that name, the second picture lacks it.</summary>
    private sealed record Difference(string Name, float X, float Y, float Radius);

    /// <param name="Changes">A drawing of what the second picture has on top of the page.</param>
    private sealed record Round(string Page, string Changes, Difference[] Differences);
}
