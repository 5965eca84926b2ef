using Rumblo.Shell.Packs;

namespace Rumblo.Kit.Sequences;

/// <summary>Puts one game on at a time, and clears up after it: objects, sounds, the camera and the clock.</summary>
internal sealed class GameStage : Component
{
    /// <summary>Comes back when a game that played its own has gone.</summary>
    public Sound? Music { get; init; }

    public MiniGame? Game { get; private set; }

    private readonly Action _restoreWhatOutlivesTheScene = RememberClockAndTouch();
    private Action? _restore;

    /// <summary>Null, and a line in the log, when there is no such template.</summary>
    public static Template? Find(string? address) =>
        string.IsNullOrWhiteSpace(address) ? null : PackedAssetHelper.Instance.LoadAsset<Template>(address)?.Result;

    /// <summary>
    /// An instance at the origin; null when the template fails: a damaged file that it reads is named in the log, and
    /// anything else is reported as the bug it is.
    /// </summary>
    public static SceneObject? Build(Template template, SceneObject? parent)
    {
        SceneObject? instance = null;
        EngineLog.Guard(() =>
        {
            try
            {
                instance = template.Instantiate(
                    parent,
                    static root =>
                        (root.Transform.Position, root.Transform.Rotation, root.Transform.Scale) = (
                            Vector3.Zero,
                            Quaternion.Identity,
                            Vector3.One
                        )
                );
            }
            catch (DamagedContentException damaged)
            {
                EngineLog.Error($"The game {template.Name} can't be built. {damaged.Message}");
            }
        });
        return instance;
    }

    /// <returns>Null when the template makes no game.</returns>
    public MiniGame? Load(Template template, SceneObject? parent)
    {
        RuntimeDataAsset.ResetAll();
        _restore =
            RememberClockAndTouch() + RememberCamera() + RememberObjects(Scene.Tops) + RememberObjects(Object.Children);
        // Each round has a 3D world of its own, which goes with it, gravity and all.
        var round = Build(template, parent);
        round?.GetOrAddComponent<PhysicsWorld3D>();
        return Game = round?.Get<MiniGame>();
    }

    public void Unload()
    {
        if (Game is not { } game)
            return;

        Game = null;
        game.onGameUnload.Raise();
        Scene.FindAll<MiniGameAudioHandler>().ForEach(static sounds => sounds.StopSound());

        // At once, because a manager that went later would take the next game's place as the instance with it.
        game.Object.DestroyNow();
        _restore?.Invoke();
        PlayMusic();
    }

    protected override void OnCreated() => PlayMusic();

    protected override void OnDestroyed() => _restoreWhatOutlivesTheScene();

    private static Action RememberClockAndTouch()
    {
        var before = (Time.Scale, Touches.MultiTouch);
        return () => (Time.Scale, Touches.MultiTouch) = before;
    }

    private static Action RememberObjects(IReadOnlyList<SceneObject> objects)
    {
        var before = objects.ToHashSet();
        return () =>
        {
            foreach (var stray in objects.Where(each => !before.Contains(each) && !each.IsKept).ToList())
                stray.DestroyNow();
        };
    }

    private static Action RememberCamera()
    {
        var camera = Camera.Main;
        var (owner, transform) = (camera.Object, camera.Transform);
        var components = owner.Components.ToList();
        var pose = (transform.Position, transform.Rotation);
        var lens = (
            camera.FieldOfView,
            camera.HalfHeight,
            camera.Near,
            camera.Far,
            camera.Background,
            camera.Layers,
            camera.PointerLayers
        );
        return RememberObjects(owner.Children) + Restore;

        void Restore()
        {
            owner.KillTweens();
            foreach (var added in owner.Components.Except(components).ToList())
                added.RemoveNow();
            (transform.Position, transform.Rotation) = pose;
            (
                camera.FieldOfView,
                camera.HalfHeight,
                camera.Near,
                camera.Far,
                camera.Background,
                camera.Layers,
                camera.PointerLayers
            ) = lens;
            owner.Active = camera.Enabled = camera.IsMain = true;
        }
    }

    private void PlayMusic()
    {
        if (Music is not null)
            PluginManager.Instance.ChangeBgSound(Music);
    }
}
