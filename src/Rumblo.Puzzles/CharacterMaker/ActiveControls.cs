namespace Rumblo.Puzzles.CharacterMaker;

/// <summary>Reaches the animator of whichever head is on.</summary>
public sealed class ActiveAnimatorControl : Component
{
    public required Transform _parentTransform { get; init; }

    public AnimDataHolder? _activeAnimData { get; private set; }

    public AnimDataHolder? GetActiveAnimator() =>
        _activeAnimData = _parentTransform.Object.GetAllInChildren<AnimDataHolder>().FirstOrDefault();

    public void PlayAnimationWithKey(string key) => GetActiveAnimator()?.PlayAnimationWithKey(key);
}

/// <summary>Reaches the eyes of whichever head is on.</summary>
public sealed class ActiveEyeControl : Component
{
    public required Transform _headParentTransform { get; init; }

    public CharacterEyeFollow? _activeEye { get; private set; }

    public CharacterEyeFollow? GetActiveEye() =>
        _activeEye = _headParentTransform.Object.GetAllInChildren<CharacterEyeFollow>().FirstOrDefault();

    public void ForceLookAt(Transform target) => GetActiveEye()?.ForceLookAt(target);
}

/// <summary>An animator's states by the names that a template plays them by.</summary>
public sealed class AnimDataHolder : Component
{
    public required Animator _targetAnimator { get; init; }
    public IReadOnlyDictionary<string, string> AnimationStates { get; init; } = new Dictionary<string, string>();

    public void PlayAnimationWithKey(string key)
    {
        if (AnimationStates.TryGetValue(key, out var state))
            _targetAnimator.Play(state, progress: 0);
    }
}
