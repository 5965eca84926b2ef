namespace Rumblo.Toys3D.Common;

/// <summary>
/// The stage of a 3D toy: its place painted behind, seen through the main camera made a narrow perspective lens, in
/// soft daylight. The stage gives the camera back when the round goes.
/// </summary>
public static class ToyRoom
{
    public const float Lens = 30;

    extension(SceneObject root)
    {
        /// <summary>Makes this the root of a round whose camera, at <paramref name="eye"/>, looks at <paramref name="target"/>.</summary>
        public MiniGame AddToyRound(string place, Vector3 eye, Vector3 target) =>
            root.AddToyRound(place, eye, target, new MiniGame());

        public T AddToyRound<T>(string place, Vector3 eye, Vector3 target, T game)
            where T : MiniGame
        {
            var camera = Camera.Main;
            (camera.FieldOfView, camera.Near, camera.Far) = (Lens, 0.5f, 80);
            camera.Transform.Position = eye;
            camera.Transform.LookAt(target);

            var room = root.AddCanvas("Room", camera: camera);
            (room.Layer, room.Require<Canvas>().SortingLayer) = (Layer.Default, SortingLayer.Background);
            room.Require<Canvas>().Distance = camera.Far * 0.9f;
            room.AddBackdrop(place);
            root.AddChild("Daylight").Add(new Light());

            root.GetOrAddComponent<MiniGameAudioHandler>();
            return root.Add(game);
        }

        /// <summary>An action that plays a score through the round's sound gate, a little higher or lower each time.</summary>
        public Action PlayingVaried(string score)
        {
            var gate = root.GetInParents<MiniGameAudioHandler>() ?? root.Add(new MiniGameAudioHandler());
            var sound = Sound.Named(score);
            return () => gate.PlaySoundWithVariation(sound);
        }
    }

    /// <summary>Where a point of the world is on the screen, through the main camera.</summary>
    public static Vector2 OnScreen(Vector3 world) => Camera.Main.WorldToScreen(world);
}
