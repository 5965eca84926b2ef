/*
 * Chooses an object and gives it the two halves of tap walking: PointClickManager, which moves it,
 * and PointClickInput, which passes taps on.
 */
namespace Rumblo.Lab.Toolkit.Controllers;

public enum AvailableControllers
{
    PointClick,
}

/// <summary>Gives an object, or a new one, what it needs to be walked by taps.</summary>
public sealed class CharacterSetupManager : Component
{
    public const string NewObjectName = "Point Click Controller";

    public bool GenerateOverSelectedObject { get; init; }
    public SceneObject? CharacterParent { get; init; }
    public AvailableControllers controllerToGenerate { get; init; }

    /// <summary>Adds nothing that is already there.</summary>
    public void GenerateController()
    {
        if (controllerToGenerate != AvailableControllers.PointClick)
            return;

        // Without a living chosen object, each call adds a new child to the scene's root, or to
        // this object if there is no root.
        var target =
            GenerateOverSelectedObject && CharacterParent.IfAlive() is { } chosen
                ? chosen
                : (Scene.Root ?? Object).AddChild(NewObjectName);
        if (target.Get<PointClickManager>() is not null)
            EngineLog.Warning(target.Name + " already contain a Point Click Manager!");
        else
            target.Add(new PointClickManager());
        // The two are not linked here: on its first frame the input looks up a walker in the scene
        // by itself.
        if (target.Get<PointClickInput>() is not null)
            EngineLog.Warning(target.Name + " already contain a Point Click Input!");
        else
            target.Add(new PointClickInput());
    }
}
