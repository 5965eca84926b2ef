/*
 * Builds the game from a drawing and its list of numbered points, then connects a
 * ColorByNumberManager to sounds, effects, hints and the end of the game. The picture and the
 * markers are children of one page object, where the manager looks for the painter and reads the
 * marker positions. The manager decides whether a tap was right; the handlers added here show the
 * result.
 */
using Rumblo.Coloring.Screens;
using Rumblo.Kit.Effects;
using Rumblo.Kit.Games;
using Rumblo.Kit.Hints;
using Rumblo.Shell.Look;

namespace Rumblo.Coloring.Numbers;

/// <summary>A framed page on the playroom wall, whose numbered areas are filled by a tap.</summary>
public static class ColorByNumberGame
{
    public static Game Game { get; } =
        Game.Of(
            "ColorByNumber",
            icon: "numbers/icon",
            Build,
            "numbers/boat",
            "numbers/flower",
            "numbers/fish",
            "numbers/butterfly"
        );

    private static void Build(SceneObject root, string name)
    {
        var game = root.AddMiniGame("places/playroom");
        var (lineArt, colors) = NumberPage.Load(name);
        var page = root.AddChild("Page", -0.9f, -0.85f);
        var picture = page.AddSprite("Picture", new Sprite(lineArt), order: 1);
        // Must be on the page before the manager is added, because the manager takes the first
        // ColoringMultipleSprites among the page's children.
        picture.Object.Add(new ColoringMultipleSprites { IsBucketColoring = true, UseSpeed = true });
        page.AddSprite("Frame", HouseArt.Panel(Color.Hex(0xD9A066), 30)).Size = picture.Rect.Size + new Vector2(0.6f);

        // Numbers start at 1 while the manager's indexes start at 0, so the first colour listed is
        // shown as 1.
        var manager = page.Add(
            new ColorByNumberManager
            {
                _colorData = [.. colors.Select((each, i) => AddMarkers(page, each.Color, $"{i + 1}", each.Areas))],
                _button = NumberBuilding.ColorButton,
                _buttonParent = root.AddNumberPalette(),
            }
        );
        manager.OnCorrectColor.Add(root.Playing("numbers/Splash"));
        // The position is read when the event is raised, so the sparkle appears at the tap and not
        // at the marker.
        manager.OnCorrectColor.Add(() => root.Sparkle(Camera.Main.ScreenToWorld(Touches.Position).WithZ()));
        manager.OnIncorrectColor.Add(root.Playing("common/WrongFeedback"));
        manager.OnIncorrectColor.Add(() => PointOut(manager.WaitingMarker));
        manager.OnGameComplete.Add(() => game.EndOnce(delay: 1.2f));

        // Asked anew for each hint, so the hand follows the selected colour. When no marker of it
        // is left, there is no hint.
        root.AddHint(() => manager.WaitingMarker is { } marker ? HandAnimation.Tap(marker.Transform) : null);
    }

    private static ColorByNumberManager.Data AddMarkers(SceneObject page, Color color, string number, Vector2[] areas)
    {
        // Markers keep the order of the areas, since the manager finds one by region key minus the
        // colour's first key. If the first colour has 2 areas, the second starts at key 2, and key
        // 3 is its marker 1.
        return new(color, number, Array.ConvertAll(areas, AddMarker));

        SceneObject AddMarker(Vector2 at)
        {
            var marker = page.AddChild("Marker " + number, at.X, at.Y);
            marker.AddNumber(number, fontSize: 58).SortingOrder = 100;
            return marker;
        }
    }

    /// <summary>Shows where the selected colour does belong.</summary>
    private static void PointOut(SceneObject? marker)
    {
        // Wrong taps may follow each other quickly. Ending the running punch first returns the
        // marker to its full scale, so the next one does not start from a distorted size.
        marker?.Transform.CompleteTweens();
        marker?.Transform.PunchScale(0.9f, seconds: 0.6f, vibrato: 4);
    }
}
