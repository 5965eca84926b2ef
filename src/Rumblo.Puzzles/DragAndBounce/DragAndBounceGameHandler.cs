/*
 * Fills the screen with creatures and chooses what they play. StartGame works out a count from the
 * screen's shape, has Draw pair templates with places, and spawns each pair under this object.
 * Afterwards the creatures call in through the singleton instance: taps play a move, hard bumps a
 * hit, and a timer an expression. The tap and hit events are raised by the creatures, not here.
 */
using Rumblo.Kit.Physics;

namespace Rumblo.Puzzles.DragAndBounce;

/// <summary>Spawns the creatures, and plays their moves, hits and idle expressions from shared pools.</summary>
public sealed class DragAndBounceGameHandler : SingletonComponent<DragAndBounceGameHandler>
{
    public required Template[] spawnableObjects { get; init; }

    /// <summary>Names of animator states, played on the creature's first animator.</summary>
    public required string[] hitAnimations { get; init; }

    public required string[] expressionAnimations { get; init; }
    public required string[] moveAnimations { get; init; }

    public EventList onTapEvent { get; } = new();
    public EventList onHitEvent { get; } = new();

    public required Transform[] spawnPositions { get; init; }
    public PhysicsMaterial2D? physicMaterial { get; init; }
    public required Sound[] hitSoundClips { get; init; }
    public required Sound[] tapSoundClips { get; init; }
    public int minimumToSpawn { get; init; } = 5;
    public int ratioMultiplier { get; init; } = 2;

    /// <summary>How many creatures a screen of this shape gets: more as it grows wider.</summary>
    public int SpawnCount(float aspect) =>
        minimumToSpawn + (int)MathF.Round(aspect * ratioMultiplier, MidpointRounding.ToEven);

    private MiniGameAudioHandler? _audioHandler;

    public void StartGame()
    {
        // At 16:9, 1.78 * 2 rounds to 4, which with the minimum of 5 gives 9. Halves go to the
        // even number: an aspect of 1.25 gives 2.5, then 2, so 7.
        var count = SpawnCount(View.Aspect);
        // Taken before Draw, which may shuffle spawnPositions in place. If the draw leaves this
        // place out, it replaces the first one drawn, so the first place listed is always used.
        var first = spawnPositions[0];
        var (templates, positions) = Draw(count);
        if (!positions.Contains(first))
            positions[0] = first;

        foreach (var (template, position) in templates.Zip(positions))
            template.Instantiate(position.Object).SetParent(Object);

        if (physicMaterial is not null)
            ScreenColliderHandler.Instance?.SetScreenBoundariesColliderMaterial(physicMaterial);
    }

    public void PlayMovingAnimation(Transform? creature)
    {
        // Only its own group blocks it: a second tap can't restart a move, but a tap may cut into
        // a hit, and a hit into a move.
        if (AnimatorOf(creature) is { } animator && !IsPlayingTheAnimationInGroup(moveAnimations, animator))
            Play(animator, moveAnimations, tapSoundClips);
    }

    public void PlayHitAnimation(Transform? creature)
    {
        if (AnimatorOf(creature) is { } animator && !IsPlayingTheAnimationInGroup(hitAnimations, animator))
            Play(animator, hitAnimations, hitSoundClips);
    }

    public void PlayRandomExpressionAnimation(Transform? creature)
    {
        // Expressions are the weakest: they give way to both hits and moves, and play without
        // sound.
        if (
            AnimatorOf(creature) is { } animator
            && !IsPlayingTheAnimationInGroup(hitAnimations, animator)
            && !IsPlayingTheAnimationInGroup(moveAnimations, animator)
        )
            animator.Play(expressionAnimations[Rng.Range(0, expressionAnimations.Length)]);
    }

    public static bool IsPlayingTheAnimationInGroup(string[] clips, Animator animator) =>
        animator.State is { } state && clips.Contains(state.Name);

    public static void ShuffleArray<T>(T[] array)
    {
        // Swaps the last open slot with a random one at or below it, then closes that slot. It
        // changes the caller's array; arrays of none or one stay as they are.
        for (var n = array.Length; n >= 2; n--)
        {
            var k = Rng.Range(0, n);
            (array[n - 1], array[k]) = (array[k], array[n - 1]);
        }
    }

    protected override void OnFirstFrame() => _audioHandler = Object.Get<MiniGameAudioHandler>();

    /// <summary>The templates to spawn, and where, index for index.</summary>
    private (List<Template>, List<Transform>) Draw(int count)
    {
        List<Template> templates = [];
        List<Transform> positions = [];
        if (spawnableObjects.Length >= count)
        {
            ShuffleArray(spawnableObjects);
            ShuffleArray(spawnPositions);
            return ([.. spawnableObjects.Take(count)], [.. spawnPositions.Take(count)]);
        }

        EngineLog.Warning("Not enough objects to select from. Repeating through the object list.");
        // Division rounded up: 10 creatures from 9 templates take (10 + 8) / 9 = 2 passes, the
        // second stopping after one. spawnableObjects must not be empty.
        var passes = (count + spawnableObjects.Length - 1) / spawnableObjects.Length;
        for (var pass = 0; pass < passes; pass++)
        {
            // Shuffled anew for each pass, so every template is used once before any comes again.
            // Places start over with each pass, so the tenth creature shares the first one's
            // place.
            ShuffleArray(spawnableObjects);
            for (var j = 0; j < spawnableObjects.Length && templates.Count < count; j++)
            {
                templates.Add(spawnableObjects[j]);
                positions.Add(spawnPositions[j % spawnPositions.Length]);
            }
        }
        return (templates, positions);
    }

    private void Play(Animator animator, string[] clips, Sound[] sounds)
    {
        animator.Play(clips[Rng.Range(0, clips.Length)]);
        // Without an audio handler on this object, or with no sounds given, the animation still
        // plays silently.
        if (_audioHandler is { } audio && sounds.Length > 0)
            audio.PlaySound(sounds[Rng.Range(0, sounds.Length)]);
    }

    /// <summary>
    /// Null for a missing or destroyed creature, which makes the three play methods do nothing.
    /// </summary>
    private static Animator? AnimatorOf(Transform? creature) =>
        creature is null || creature.Object.IsDestroyed ? null : creature.Object.GetInChildren<Animator>();
}
