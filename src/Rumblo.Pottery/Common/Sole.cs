namespace Rumblo.Pottery.Common;

/// <summary>The one live manager of a type. The first keeps the place, and a later copy destroys its own object.</summary>
internal static class Sole<T>
    where T : Component
{
    private static T? _instance;

    public static T? Instance => _instance.IfAlive();

    public static bool Claim(T candidate)
    {
        if (Instance is not null)
        {
            candidate.Enabled = false;
            candidate.Object.Destroy();
            return false;
        }
        _instance = candidate;
        return true;
    }

    public static void Release(T candidate)
    {
        if (_instance == candidate)
            _instance = null;
    }
}
