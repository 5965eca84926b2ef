/*
 * Lists the mini-games in four groups and builds from them the one menu that the rest of the app
 * uses. Menu takes the groups in order, and Destinations then walks its groups, games and rounds
 * to give each a name and an action. Catalogue adds those destinations to its own, packs
 * Menu.Templates with the other assets, and uses the menu's builders for its selection scenes. A
 * game added to a group's list therefore reaches the names without a further entry here.
 */
using Rumblo.Kit.Games;
using Rumblo.Kit.Menus;

namespace Rumblo;

/// <summary>
/// Every mini-game, a line each, in the order of the menu. From that line follow its button, its sequence, its
/// place in the endless activity and in the benchmark, and the names by which it can be opened.
/// </summary>
public static class GameCatalogue
{
    /// <summary>
    /// The position in the list is the order of the games in the group, so moving a line moves the
    /// game. The group's name also makes a destination, with "Games" added: a group named "Puzzles"
    /// opens as "PuzzlesGames".
    /// </summary>
    public static GameGroup PuzzleGames { get; } =
        new(
            "Puzzles",
            [
                // To think about, match and fit together.
                Puzzles.JigsawSimple.SimpleJigsawGame.Game,
                Puzzles.MemoryMatch.MemoryMatchGame.Game,
                Puzzles.Maze.MazeGame.Game,
                Puzzles.Matching.MatchingGame.Game,
                Puzzles.JigsawParts.PartsJigsawGame.Game,
                Puzzles.Differences.DifferenceGame.Game,
                Puzzles.SlidePuzzle.SlidePuzzleGame.Game,
                Puzzles.JigsawRandom.RandomJigsawGame.Game,
                Puzzles.CardPayment.CardPaymentGame.Game,
                Puzzles.CashPayment.CashPaymentGame.Game,
                Puzzles.DressUpStages.DressUpStagesGame.Game,
                Puzzles.VialPouring.VialPouringGame.Game,
                Puzzles.ShopOrders.ShopOrdersGame.Game,
                Puzzles.ScrollMatcher.ScrollMatcherGame.Game,
            ]
        );

    /// <summary>
    /// The list decides the group, not the namespace: several games from Puzzles stand here. One
    /// class can also supply several entries, as TracingGame does with Outlines, Letters and
    /// Digits, and each of them becomes a sequence under its own name.
    /// </summary>
    public static GameGroup DrawingGames { get; } =
        new(
            "Drawing",
            [
                // To trace, join, color and dress up.
                Drawing.Tracing.TracingGame.Outlines,
                Coloring.Numbers.ColorByNumberGame.Game,
                Drawing.ConnectTheDots.ConnectTheDotsGame.Game,
                Drawing.Tracing.TracingGame.Letters,
                Coloring.Pixels.PixelNumbersGame.Game,
                Drawing.Tracing.TracingGame.Digits,
                Coloring.Pixels.PixelPaintingGame.Game,
                Puzzles.TapDressUp.TapDressUpGame.Game,
                Puzzles.ScratchCard.ScratchCardGame.Game,
                Puzzles.StickerBook.StickerBookGame.Game,
                Puzzles.CharacterMaker.CharacterMakerGame.Game,
                Puzzles.Digging.DiggingGame.Game,
            ]
        );

    /// <summary>
    /// The first five games come from the Puzzles namespace but belong to this group, because Menu
    /// knows only the lists. Moving a game to another group needs its line moved and no change to
    /// its code.
    /// </summary>
    public static GameGroup ArcadeGames { get; } =
        new(
            "Arcade",
            [
                // To steer, aim and catch.
                Puzzles.WhackAMole.WhackAMoleGame.Game,
                Puzzles.PopMovingObjects.PopMovingObjectsGame.Game,
                Puzzles.DragAndBounce.DragAndBounceGame.Game,
                Puzzles.TapInTime.TapInTimeGame.Game,
                Puzzles.TapPaths.TapPathsGame.Game,
                Arcade.PlatformJump.PlatformJumpGame.Game,
                Arcade.ThreeLanes.ThreeLanesGame.Game,
                Arcade.TwoLanes.TwoLanesGame.Game,
                Arcade.Racing.RacingGame.Game,
                Arcade.HillDrive.HillDriveGame.Game,
                Arcade.CarTrack.CarTrackGame.Game,
                Arcade.BasketCatch.BasketCatchGame.Game,
                Arcade.SkyShooter.SkyShooterGame.Game,
                Arcade.BugShooter.BugShooterGame.Game,
                Arcade.FruitSlice.FruitSliceGame.Game,
                Arcade.SwipeShoot.SwipeShootGame.Game,
                Arcade.PathRide.PathRideGame.Game,
                Arcade.PathDodge.PathDodgeGame.Game,
                Arcade.Fishing.FishingGame.Game,
            ]
        );

    /// <summary>
    /// Renaming this group changes the name by which its menu page is opened, as that is made from
    /// the group's name; the names of its games and their rounds come from the games and stay the
    /// same.
    /// </summary>
    public static GameGroup Toys3DGames { get; } =
        new(
            "Toys3D",
            [
                // To stack, roll and poke in three dimensions.
                Toys3D.PopIt.PopItGame.Game,
                Toys3D.SurpriseEggs.SurpriseEggsGame.Game,
                Toys3D.Washing.WashingGame.Game,
                Toys3D.Builder.BuilderGame.Game,
                Toys3D.Dance.DanceGame.Game,
                Toys3D.MemoryBox.MemoryBoxGame.Game,
                Toys3D.StretchyArm.StretchyArmGame.Game,
                Toys3D.Road.RoadGame.Game,
                Toys3D.Hole.HoleGame.Game,
                Toys3D.Planet.PlanetGame.Game,
                Toys3D.StackingFarm.StackingFarmGame.Game,
                Toys3D.SortingTrain.SortingTrainGame.Game,
                Toys3D.Runner.RunnerGame.Game,
                Toys3D.RoamingCar.RoamingCarGame.Game,
                Toys3D.HayBlocks.HayBlocksGame.Game,
                Toys3D.Pairs.PairsGame.Game,
                Toys3D.Bubbles.BubblesGame.Game,
                Toys3D.Chop.ChopGame.Game,
            ]
        );

    /// <summary>
    /// Has to stay below the four groups, since static initialisers run in the order of the text
    /// and a group declared further down would still be null here. The order of the arguments is
    /// the order in which the groups are passed to the menu, and Destinations follows Menu.Groups
    /// and Menu.Games.
    /// </summary>
    public static GamesMenu Menu { get; } = new(PuzzleGames, DrawingGames, ArcadeGames, Toys3DGames);

    /// <summary>A game's name opens its sequence, and a round's name, such as "MemoryMatch_2", that sequence from there.</summary>
    public static IEnumerable<Destination> Destinations =>
        [
            new(Destination.Kinds.Screen, "Games", GamesMenu.Open),
            .. Menu.Groups.Select(group => new Destination(
                Destination.Kinds.Screen,
                group.Name + "Games",
                () => GamesMenu.Open(group)
            )),
            new(Destination.Kinds.Sequence, GamesMenu.Surprise, () => GamesMenu.Open(GamesMenu.Surprise)),
            .. Menu.Games.Select(game => new Destination(Destination.Kinds.Sequence, game.Name, () => Menu.Open(game))),
            .. Menu.Games.SelectMany(game =>
                game.Rounds.Select(
                    (round, i) => new Destination(Destination.Kinds.Game, round.Name, () => Menu.Open(game, i))
                )
            ),
        ];
}
