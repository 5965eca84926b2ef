namespace Rumblo.Pottery.Common;

/// <summary>The one live manager of a type. The first keeps the place, and a later copy destroys its own object.</summary>
internal static class Sole<T>
    where T : Component
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static T? Instance => Ours.Instance.IfAlive();

    public static bool Claim(T candidate)
    {
        if (Instance is not null)
        {
            candidate.Enabled = false;
            candidate.Object.Destroy();
            return false;
        }
        Ours.Instance = candidate;
        return true;
    }

    public static void Release(T candidate)
    {
        if (Ours.Instance == candidate)
            Ours.Instance = null;
    }

    private sealed class PerRun
    {
        public T? Instance;
    }
}
