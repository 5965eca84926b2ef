namespace Rumblo.Engine.Tweening;

/// <summary>Tweens of anything at all, and control of them by target. Each ends when its owner is destroyed.</summary>
public static class Tweens
{
    /// <summary>No tween with an end is playing: what remains loops for ever, or is paused.</summary>
    public static bool AreAtRest
    {
        get
        {
            foreach (var tween in TweenRunner.All)
                if (tween is { IsPlaying: true, IsEndless: false })
                    return false;
            return true;
        }
    }

    extension(IDestructible owner)
    {
        /// <summary>Also true for one that is paused or waiting out its delay.</summary>
        public bool IsTweening
        {
            get
            {
                for (var i = 0; i < TweenRunner.All.Count; i++)
                    if (BelongsTo(TweenRunner.All[i], owner))
                        return true;
                return false;
            }
        }

        public Sequence Sequence() => new(owner);

        /// <summary>A call after a delay that, unlike a routine, outlasts deactivation.</summary>
        public Tween After(float seconds, Action action) => owner.Sequence().AppendInterval(seconds).Then(action);

        public PropertyTween TweenValue(float from, float to, float seconds, Action<float> set) =>
            Custom(owner, Lanes.X, new Vector4(from), new Vector4(to), seconds, value => set(value.X));

        public PropertyTween TweenValue(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
            Custom(owner, Lanes.XY, from.AsVector4(), to.AsVector4(), seconds, value => set(value.AsVector2()));

        public PropertyTween TweenValue(Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
            Custom(owner, Lanes.XYZ, from.AsVector4(), to.AsVector4(), seconds, value => set(value.AsVector3()));

        public PropertyTween TweenValue(Color from, Color to, float seconds, Action<Color> set) =>
            Custom(owner, Lanes.All, from.ToVector(), to.ToVector(), seconds, value => set(Color.FromVector(value)));

        /// <summary>Tweens a number from whatever it is when the tween starts. Of two with one name, the later wins.</summary>
        public PropertyTween TweenProperty(string name, Func<float> get, Action<float> set, float to, float seconds) =>
            new(
                owner,
                new Property(name, _ => new Vector4(get()), (_, v) => set(v.X)),
                Lanes.X,
                new Vector4(to),
                seconds
            );

        /// <summary>
        /// Kills the tweens and sequences made on this target, but no step of another's sequence. A transform and
        /// its box are one target; a scene object stands for those and all its components.
        /// </summary>
        public void KillTweens() => ForEach(owner, static tween => tween.Kill());

        /// <summary>Completes the tweens that <c>KillTweens</c> would kill.</summary>
        public void CompleteTweens() => ForEach(owner, static tween => tween.Complete());

        public void PauseTweens() => ForEach(owner, static tween => tween.Pause());

        public void ResumeTweens() => ForEach(owner, static tween => tween.Resume());
    }

    private static PropertyTween Custom(
        IDestructible owner,
        Lanes lanes,
        Vector4 from,
        Vector4 to,
        float seconds,
        Action<Vector4> set
    ) => new(owner, new Property(null, _ => from, (_, value) => set(value)), lanes, to, seconds);

    private static void ForEach(IDestructible owner, Action<Tween> action)
    {
        for (int i = 0, count = TweenRunner.All.Count; i < count; i++)
            if (BelongsTo(TweenRunner.All[i], owner))
                action(TweenRunner.All[i]);
    }

    private static bool BelongsTo(Tween tween, IDestructible owner)
    {
        var target = Unboxed(tween.Target);
        var itsObject = (target as Transform)?.Object ?? (target as Component)?.Object;
        return (target == Unboxed(owner) || itsObject == owner) && tween is { Parent: null, IsActive: true };

        static IDestructible Unboxed(IDestructible thing) => thing is Box box ? box.Transform : thing;
    }
}
