namespace Rumblo.Kit.Games;

/// <summary>
/// Short words for a round's template. The usual camera shows 20.48 x 11.52 units around the origin. The back
/// button, the stars and the banner lie above y = 3.7, so a game keeps what is touched below that.
/// </summary>
public static class GameBuilding
{
    extension(SceneObject root)
    {
        /// <summary>Makes this the root of a round, in a place from content/art. Give it a game of its own class, or none.</summary>
        public MiniGame AddMiniGame(string place) => root.AddMiniGame(place, new MiniGame());

        /// <inheritdoc cref="AddMiniGame(SceneObject, string)"/>
        public T AddMiniGame<T>(string place, T game)
            where T : MiniGame
        {
            root.AddBackdrop(place);
            root.GetOrAddComponent<MiniGameAudioHandler>();
            return root.Add(game);
        }

        /// <summary>The round's canvas, for what stays put whatever its camera does. It is made when first asked for.</summary>
        public SceneObject Hud() => root.Children.FirstOrDefault(child => child.Name == "Hud") ?? root.AddCanvas("Hud");

        /// <summary>An action that plays a score through the round's sound gate, for wiring to an event.</summary>
        public Action Playing(string score)
        {
            var gate = root.GetInParents<MiniGameAudioHandler>() ?? root.Add(new MiniGameAudioHandler());
            var sound = Sound.Named(score);
            return () => gate.PlaySound(sound);
        }
    }
}
