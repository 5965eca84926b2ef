using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Builder;

/// <summary>A toy workshop bench: build a snowman step by step, fit a car's parts on, and choose a house's roof, door and window.</summary>
public static partial class BuilderGame
{
    private static readonly Color Snow = Color.Hex(0xF7FBFF);
    private static readonly Color Ghost = Color.White.WithAlpha(0.35f);
    private static readonly Vector3 SnowmanSpot = new(-2.3f, 0, 0);

    public static Game Game { get; } =
        Game.Of(
            "Builder",
            icon: "toys3d/builder-icon",
            Build,
            new Round(Kind.Steps),
            new Round(Kind.Slots),
            new Round(Kind.Panel)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddToyRound(
            "places/toy-workshop",
            eye: new Vector3(0, 2.8f, -11),
            target: new Vector3(0, 1.2f, 0)
        );
        // The snowman stands on the board at the left, its choices on the board at the right.
        var at = round.Kind == Kind.Steps ? SnowmanSpot : Vector3.Zero;
        var stand = root.AddChild("Stand", at.X, at.Y, at.Z);
        stand.AddMesh(
            "Plate",
            Solids.Cylinder(1.8f, 0.25f, 0.1f),
            Palette.Orange.Lighter(0.3f),
            new Vector3(0, -0.12f, 0)
        );
        stand.AddShadow(4, new Vector3(0, -0.24f, 0), strength: 0.45f);
        var model = root.AddChild("Model", at.X, at.Y, at.Z);

        if (round.Kind == Kind.Steps)
            BuildSnowman(root, model, game);
        else if (round.Kind == Kind.Slots)
            BuildCar(root, model, game);
        else
            BuildHouse(root, model, game);
        root.Add(new InputHandler { _rotator = model.Transform, _rotationSpeed = 0.3f });
    }

    private enum Kind
    {
        Steps,
        Slots,
        Panel,
    }

    private sealed record Round(Kind Kind);
}

internal static class Ghosts
{
    /// <summary>A part's own colour, or the see-through white of its outline.</summary>
    public static Color OrGhost(this Color own, Color tint) => tint.A < 1 ? tint : own;
}
