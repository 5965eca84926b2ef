namespace Rumblo.Testing;

/// <summary>
/// Waits for a state rather than for seconds, so that a test neither breaks nor slows when an animation's length is
/// tuned. <see cref="TestRun{TSelf}.Wait"/> stays for where the time itself is what is tested, and says so.
/// </summary>
public static class Waiting
{
    extension<TRun>(TRun app)
        where TRun : TestRun<TRun>
    {
        /// <summary>
        /// Until no tween with an end is playing and nothing keeps a finger from the screen, two frames running.
        /// Endless idle loops don't count.
        /// </summary>
        public TRun UntilStill(float seconds = 20)
        {
            var calm = 0;
            return app.Until(
                () => (calm = Tweens.AreAtRest && app.IsCalm ? calm + 1 : 0) >= 2,
                seconds,
                "the screen to be still"
            );
        }

        /// <summary>
        /// Until the picture on the screen holds still, two frames running: whatever moves it, an animator or a
        /// routine included. A screen with an endless idle motion never holds still; there, wait for its state.
        /// </summary>
        public TRun UntilPictureHolds(float seconds = 20)
        {
            var held = 0;
            return app.Until(
                () =>
                {
                    app.Draw();
                    return (held = View.IsStill ? held + 1 : 0) >= 2;
                },
                seconds,
                "the picture to hold still"
            );
        }

        /// <summary>Until nothing tweens this object, its delayed calls included.</summary>
        public TRun UntilNoTween(IDestructible target, float seconds = 20) =>
            app.Until(() => !target.IsTweening, seconds, $"{target} to stop tweening");

        /// <summary>Until the object is destroyed or switched off.</summary>
        public TRun UntilGone(SceneObject target, float seconds = 20) =>
            app.Until(() => target.IsDestroyed || !target.IsActiveInScene, seconds, $"{target} to go");

        /// <summary>Until no active object has that name.</summary>
        public TRun UntilGone(string name, float seconds = 20) =>
            app.Until(() => !app.Shows(name), seconds, $"{name} to go");

        /// <summary>Until an active object of that name is there.</summary>
        public TRun UntilShows(string name, float seconds = 20) =>
            app.Until(() => app.Shows(name), seconds, $"{name} to show");

        /// <summary>Until a sound of that name, such as "kit/Star", has begun since the run began.</summary>
        public TRun UntilHeard(string sound, float seconds = 20) =>
            app.Until(() => app.Heard.Exists(heard => heard.Name == sound), seconds, $"the sound {sound}");
    }
}
