namespace Rumblo.Puzzles.DressUpStages;

/// <summary>
/// Offers a hat, a top, a bottom and shoes in turn. Each comes in on a prop; dropped on the character it is worn,
/// the prop goes, and the next comes. The stands move along x and the hanger along y, each by five units.
/// </summary>
public sealed class DressUpGameManager : Component
{
    private const float Travel = 5;
    private const float SlideSeconds = 0.5f;

    public required Sprite _hatIcon { get; init; }
    public required Sprite _topIcon { get; init; }
    public required Sprite _bottomIcon { get; init; }
    public required Sprite _shoesIcon { get; init; }
    public required SceneObject[] _hatParts { get; init; }
    public required SceneObject[] _topParts { get; init; }
    public required SceneObject[] _bottomParts { get; init; }
    public required SceneObject[] _shoesParts { get; init; }

    /// <summary>Each at the middle of its part on the character. The target takes the size of the stage's picture.</summary>
    public required Transform _hatPosition { get; init; }
    public required Transform _topPosition { get; init; }
    public required Transform _bottomPosition { get; init; }
    public required Transform _shoesPosition { get; init; }
    public float _hatDelay { get; init; }
    public float _topDelay { get; init; }
    public float _bottomDelay { get; init; }
    public float _shoesDelay { get; init; }
    public ParticleEmitter? _particleEffect { get; init; }

    /// <summary>The hat stand; its first child holds the hat's picture.</summary>
    public required Transform _clothStand { get; init; }

    /// <summary>The hanger; its first child holds the top's picture, its second the bottom's.</summary>
    public required Transform _hanger { get; init; }

    /// <summary>The shoe rack; its first child holds the shoes' picture.</summary>
    public required Transform _shoeRack { get; init; }

    public EventList OnHatPlaced { get; } = new();
    public EventList OnTopPlaced { get; } = new();
    public EventList OnBottomPlaced { get; } = new();
    public EventList OnShoesPlaced { get; } = new();
    public EventList OnGameComplete { get; } = new();

    /// <summary>Raised as a prop starts to slide, in or out.</summary>
    public EventList OnPropMoves { get; } = new();

    /// <summary>The picture to drag now, and where it goes; null between stages.</summary>
    public (Draggable Picture, Container Target)? CurrentStage { get; private set; }

    private Stage[] Stages =>
        [
            new("Hat", _hatParts, _hatPosition, _clothStand, 0, _hatIcon, _hatDelay, Vector3.UnitX, OnHatPlaced),
            new("Top", _topParts, _topPosition, _hanger, 0, _topIcon, _topDelay, Vector3.UnitY, OnTopPlaced),
            new(
                "Bottom",
                _bottomParts,
                _bottomPosition,
                _hanger,
                1,
                _bottomIcon,
                _bottomDelay,
                Vector3.UnitY,
                OnBottomPlaced
            ),
            new(
                "Shoes",
                _shoesParts,
                _shoesPosition,
                _shoeRack,
                0,
                _shoesIcon,
                _shoesDelay,
                Vector3.UnitX,
                OnShoesPlaced
            ),
        ];

    protected override void OnFirstFrame()
    {
        // The props wait out of view.
        foreach (
            var (prop, way) in new[]
            {
                (_clothStand, Vector3.UnitX),
                (_hanger, Vector3.UnitY),
                (_shoeRack, Vector3.UnitX),
            }
        )
            prop.MoveTo(way * Travel, 0.0001f).Relative();
    }

    /// <summary>Starts the first stage.</summary>
    public void OnGameInit() => Begin(0);

    /// <summary>Makes a stage's target on the character and its picture on the prop.</summary>
    public void ShowPart(
        string tag,
        SceneObject[] parts,
        Transform targetParent,
        Transform pictureParent,
        Sprite icon,
        Action onStart,
        Action onComplete
    )
    {
        var target = targetParent.Object.AddChild(tag + " Container");
        target.Layer = Layer.IgnoreRays;
        target.Add(new BoxCollider2D { Size = icon.Size });
        var container = target.Add(new Container { tagToCompare = tag });
        container.onHandleInteraction.Add(dropped =>
        {
            dropped.Object.Active = false;
            foreach (var part in parts)
                part.Active = true;
            if (_particleEffect is { } effect)
            {
                effect.Transform.Position = target.Transform.Position;
                effect.Play();
            }
            onComplete();
        });

        var picture = pictureParent.Object.AddChild(tag + " Draggable");
        var sprite = picture.Add(new SpriteRenderer { Sprite = icon, SortingLayer = SortingLayers.Foreground });

        // Thin pictures, like a pair of shoes, still want a finger's worth of room.
        var touch = Vector2.Max(sprite.Rect.Size + new Vector2(0.3f), new Vector2(1.5f));
        picture.Add(new BoxCollider2D { Size = touch, Offset = sprite.Rect.Center });
        var draggable = picture.Add(new Draggable { tagToCompare = tag });
        CurrentStage = (draggable, container);
        onStart();
    }

    private void Begin(int index)
    {
        var stage = Stages[index];
        ShowPart(
            stage.Tag,
            stage.Parts,
            stage.Target,
            stage.Holder,
            stage.Icon,
            onStart: () =>
            {
                stage.Holder.Object.Active = true;
                Slide(stage.Prop, -stage.Way, Ease.OutBack).Delay(stage.Delay).OnStart(OnPropMoves.Raise);
            },
            onComplete: () => Finish(index)
        );
    }

    private void Finish(int index)
    {
        var stage = Stages[index];
        CurrentStage = null;
        stage.Placed.Raise();
        OnPropMoves.Raise();
        Slide(stage.Prop, stage.Way, Ease.InBack)
            .Then(() =>
            {
                stage.Holder.Object.Active = false;
                if (index + 1 < Stages.Length)
                    Begin(index + 1);
                else
                    OnGameComplete.Raise();
            });
    }

    private static Tween Slide(Transform prop, Vector3 way, Ease ease) =>
        prop.MoveTo(way * Travel, SlideSeconds).Relative().Ease(ease);

    private sealed record Stage(
        string Tag,
        SceneObject[] Parts,
        Transform Target,
        Transform Prop,
        int HolderIndex,
        Sprite Icon,
        float Delay,
        Vector3 Way,
        EventList Placed
    )
    {
        public Transform Holder => Prop.Object.Children[HolderIndex].Transform;
    }
}
