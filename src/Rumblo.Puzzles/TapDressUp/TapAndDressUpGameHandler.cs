namespace Rumblo.Puzzles.TapDressUp;

/// <summary>
/// Builds a button for each body part, and dresses that part in the next outfit on every tap. One counter serves
/// every part, so what a part gets depends on all the taps so far.
/// </summary>
public sealed class TapAndDressUpGameHandler : Component
{
    public SceneObject? character { get; init; }
    public ParticleEmitter? itemSparkle { get; init; }
    public required Transform ButtonPanelParent { get; init; }

    /// <summary>The panel's motion at the end, if it has one.</summary>
    public Func<Transform, Tween>? ButtonPanelAnimation { get; init; }

    /// <summary>A <see cref="Tappable"/> on its root, and the icon's sprite on its first child.</summary>
    public Template? tappableButtonTemplate { get; init; }

    public required BodyPartCollection[] customizableBodyParts { get; init; }

    /// <summary>Raised after each change of outfit.</summary>
    public EventList onPointerDown { get; } = new();

    public int CurrentIndex => _currentIndex;

    private int _currentIndex;

    public void Initialize()
    {
        if (tappableButtonTemplate is null)
        {
            EngineLog.Error("Add tappable Button Reference in the inspector");
            return;
        }

        foreach (var part in customizableBodyParts)
        {
            var button = tappableButtonTemplate.Instantiate(ButtonPanelParent.Object);
            button.Name = "Tappable_" + part.ID;
            if (button.Children.FirstOrDefault()?.Get<SpriteRenderer>() is { } icon)
                icon.Sprite = part.bodyPartIcon;
            if (button.Get<Tappable>() is { } tappable)
            {
                tappable.tagToCompare = part.ID;
                tappable.onTap.Add(() => OnTapSpriteChange(tappable.tagToCompare));
            }
        }
    }

    public void OnTapSpriteChange(string id)
    {
        if (Array.Find(customizableBodyParts, part => part.ID == id) is not { } part)
            return;

        if (part.customizableSprites.Length > 0)
        {
            var outfit = part.customizableSprites[_currentIndex % part.customizableSprites.Length];
            foreach (var individual in part.bodyParts)
            foreach (var (k, renderer) in individual.bodyPart.Index())
                renderer.Sprite = outfit.spriteSet[k];
        }

        _currentIndex++;
        onPointerDown.Raise();
    }

    public void OnGameComplete()
    {
        ButtonPanelAnimation?.Invoke(ButtonPanelParent);
        if (itemSparkle is not null)
        {
            itemSparkle.Object.Active = true;
            itemSparkle.Play();
        }
    }
}

/// <param name="ID">The body part's key, which its button carries as its tag.</param>
/// <param name="customizableSprites">The outfits, in the order the counter goes through them.</param>
public sealed record BodyPartCollection(
    string ID,
    Sprite bodyPartIcon,
    IndividualParts[] bodyParts,
    CustomizableSprites[] customizableSprites
);

/// <summary>The renderers of one piece of the body, such as a left and a right shoe.</summary>
public sealed record IndividualParts(SpriteRenderer[] bodyPart);

/// <summary>One outfit: sprite k goes to renderer k of each piece.</summary>
public sealed record CustomizableSprites(Sprite[] spriteSet);
