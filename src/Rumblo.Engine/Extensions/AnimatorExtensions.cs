namespace Rumblo.Engine.Extensions;

public static class AnimatorExtensions
{
    /// <summary>True while that is the current state, finished or not. An animator has one layer, number 0.</summary>
    public static bool IsPlaying(this Animator animator, string stateName, int layerIndex = 0) =>
        layerIndex == 0 && animator.State?.Name == stateName;

    /// <summary>The same test by <see cref="Animator.Hash"/> of the state's name.</summary>
    public static bool IsPlaying(this Animator animator, int stateHash, int layerIndex = 0) =>
        layerIndex == 0 && animator.State is { } state && Animator.Hash(state.Name) == stateHash;
}
