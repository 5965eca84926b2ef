/*
 * Builds the boutique for one character and hands it to a DressUpGameManager, which runs the
 * stages. Each piece of clothing is cut from the character's drawing three ways: a hidden sprite
 * worn on the body, a trimmed picture to drag, and a place to drop it. The props are set where
 * they stand when in view; the manager moves them out on its first frame and slides them back for
 * their stages. Its events then drive the sounds, the hidden under-hat group and the end of the
 * game.
 */
namespace Rumblo.Puzzles.DressUpStages;

/// <summary>A boutique: a hat, a top, a bottom and shoes come in one after another, to be put on a friend.</summary>
public static class DressUpStagesGame
{
    /// <summary>
    /// Turns distances in a drawing into world units.
    /// </summary>
    private const float Pixels = Sprite.UsualPixelsPerUnit;
    private static readonly Vector2 CharacterPlace = new(-2.6f, -1.55f);

    public static Game Game { get; } =
        Game.Of(
            "DressUpStages",
            icon: "stages/icon",
            Build,
            new Round("kitten", Delay: 0.2f),
            new Round("bear", Delay: 0.4f),
            new Round("robot", Delay: 0.6f)
        );

    /// <summary>The clothes in the order they are worn, and the order they are drawn in on the character.</summary>
    /// <summary>The group of a body's drawing that its hat hides.</summary>
    private const string UnderHat = "under-hat";

    /// <summary>
    /// Each name is both a group in the character's drawing and a key into the clothes dictionary
    /// in Build, so the two must agree. The body has order 1, below them all; the top at 3 overlaps
    /// the bottom at 2.
    /// </summary>
    private static readonly (string Part, int Order)[] Clothes = [("hat", 4), ("top", 3), ("bottom", 2), ("shoes", 2)];

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/boutique");
        var name = "stages/" + round.Character;
        var drawing = VectorDrawing.Load("art/" + name);

        var character = root.AddChild("Character", CharacterPlace.X, CharacterPlace.Y);
        character.AddSprite("Rug Shadow", Shapes.Circle(200, Palette.Ink.WithAlpha(0.12f)), 0, -3.35f).Transform.Scale =
            new Vector3(1.6f, 0.3f, 1);
        character.AddSprite("Body", BareBody(name, drawing), order: 1);
        // Kept apart from the body so that it can vanish once the hat is on. Drawings without the
        // group give null, and the handler on OnHatPlaced then does nothing.
        var underHat = drawing.Has(UnderHat)
            ? character.AddSprite("Under Hat", Art.Sprite(name, UnderHat), order: 1)
            : null;
        var clothes = Clothes
            .Select(cloth => Wear(character, drawing, name, cloth.Part, cloth.Order))
            .ToDictionary(worn => worn.Name);

        // The manager finds holders by index: the hanger needs two, the top's first and the
        // bottom's second, while the stand and rack need one each. The stand rests at x 7.4 and
        // waits five units further right, at 12.4.
        var stand = AddProp(root, "Hat Stand", "stages/hat-stand", 7.4f, -2.7f, (0, 2.95f));
        var hanger = AddProp(root, "Hanger", "stages/hanger", 5.2f, 4.15f, (0, -2.25f), (0, -2.0f));
        var rack = AddProp(root, "Shoe Rack", "stages/shoe-rack", 7.4f, -4.3f, (0, 0.55f));

        var sparkles = SparkleBurst.Template.Instantiate(Vector3.Zero, root).Require<ParticleEmitter>();
        // Stopped and emptied so that no sparkles show before the manager moves the emitter to a
        // filled target and plays it.
        sparkles.Stop();
        sparkles.Clear();

        var manager = root.Add(
            new DressUpGameManager
            {
                _hatIcon = clothes["hat"].Icon,
                _topIcon = clothes["top"].Icon,
                _bottomIcon = clothes["bottom"].Icon,
                _shoesIcon = clothes["shoes"].Icon,
                _hatParts = [clothes["hat"].Part.Object],
                _topParts = [clothes["top"].Part.Object],
                _bottomParts = [clothes["bottom"].Part.Object],
                _shoesParts = [clothes["shoes"].Part.Object],
                _hatPosition = clothes["hat"].Target,
                _topPosition = clothes["top"].Target,
                _bottomPosition = clothes["bottom"].Target,
                _shoesPosition = clothes["shoes"].Target,
                _hatDelay = round.Delay,
                _topDelay = round.Delay,
                _bottomDelay = round.Delay,
                _shoesDelay = round.Delay,
                _particleEffect = sparkles,
                _clothStand = stand,
                _hanger = hanger,
                _shoeRack = rack,
            }
        );
        // Opens the hat stage; from then on each placed piece leads to the next.
        game.onGameInit.Add(manager.OnGameInit);
        manager.OnPropMoves.Add(root.Playing("stages/Whoosh"));
        foreach (
            var placed in new[]
            {
                manager.OnHatPlaced,
                manager.OnTopPlaced,
                manager.OnBottomPlaced,
                manager.OnShoesPlaced,
            }
        )
            placed.Add(root.Playing("puzzles/Snap"));
        manager.OnHatPlaced.Add(() => underHat?.Object.Active = false);
        manager.OnGameComplete.Add(game.EndOnce);
        // CurrentStage is null while one prop leaves and the next is still to come, so no hand
        // shows then, nor while the picture can't be dragged.
        root.AddHint(() =>
            manager.CurrentStage is var (picture, target) && picture.isDraggable
                ? HandAnimation.Drag(picture.Transform, target.Transform)
                : null
        );
    }

    /// <summary>The body without what a hat takes the place of, such as an antenna that would poke through it.</summary>
    private static Sprite BareBody(string name, VectorDrawing drawing) =>
        Art.Cached((name, "bare body"), () => Art.FromDrawing(drawing.Only("body").Without(UnderHat), "body"));

    /// <summary>A piece of clothing, hidden on the character until it is put on, with its picture and where it goes.</summary>
    private static Worn Wear(SceneObject character, VectorDrawing drawing, string name, string part, int order)
    {
        // Trimmed to the piece itself, because the manager sizes the drop target and the touch
        // area from this picture.
        var shape = drawing.Only(part).Trimmed();
        // The piece's middle measured from the drawing's middle, with y flipped because drawings
        // run downward. In a 400 by 600 drawing, a piece at (150, 50) sized 100 by 80 has its
        // middle at (200, 90), which is 210 pixels above the centre.
        var middle = (shape.Origin + shape.Size / 2 - drawing.Size / 2) / Pixels * new Vector2(1, -1);
        var worn = character.AddSprite(part, Art.Sprite(name, part), order: order);
        // The manager activates this object when the matching picture is dropped on its target.
        worn.Object.Active = false;
        var icon = Art.Cached((name, part, "icon"), () => Art.FromDrawing(shape, part));
        return new Worn(part, worn, icon, character.AddChild(part + " Place", middle.X, middle.Y).Transform);
    }

    /// <param name="holders">Where on the prop each of its pictures hangs.</param>
    private static Transform AddProp(
        SceneObject root,
        string name,
        string art,
        float x,
        float y,
        params (float X, float Y)[] holders
    )
    {
        var prop = root.AddChild(name, x, y);
        // Holders are added in the order given and must stay the prop's first children, since the
        // manager looks them up by child index. They start inactive, and the manager shows each
        // only for its own stage.
        foreach (var (i, holder) in holders.Index())
            prop.AddChild("Holder " + (i + 1), holder.X, holder.Y).Active = false;
        prop.Add(new SpriteRenderer { Sprite = Art.Sprite(art) });
        return prop.Transform;
    }

    private sealed record Round(string Character, float Delay);

    private sealed record Worn(string Name, SpriteRenderer Part, Sprite Icon, Transform Target);
}
