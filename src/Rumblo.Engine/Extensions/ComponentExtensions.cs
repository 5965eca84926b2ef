using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Engine.Extensions;

/// <summary>Later calls on a component's routine: they are dropped when its object is deactivated or destroyed.</summary>
public static class ComponentExtensions
{
    /// <summary>Never runs the action inside this call, even with no delay.</summary>
    public static void Invoke(this Component component, Action? action, float delay, bool realTime = false) =>
        component.StartRoutine(InvokeRoutine(action, delay, realTime));

    public static Routine WaitUntilAndInvoke(this Component component, Func<bool> predicate, Action action) =>
        component.StartRoutine(_WaitForAndInvoke(predicate, action));

    private static IEnumerator<Wait> InvokeRoutine(Action? action, float delay, bool realTime)
    {
        yield return realTime ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        action?.Invoke();
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    private static IEnumerator<Wait> _WaitForAndInvoke(Func<bool> predicate, Action action)
    {
        yield return Wait.Until(predicate);
        action();
    }
}
