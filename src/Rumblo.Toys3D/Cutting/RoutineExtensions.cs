namespace Rumblo.Toys3D.Cutting;

public static class RoutineExtensions
{
    /// <summary>Looks once a frame until the task is over, then hands on its result unless it failed or was cancelled.</summary>
    public static IEnumerator<Wait> WaitForTask<T>(Task<T> task, Action<T> callback)
    {
        while (!task.IsCompleted)
            yield return Wait.Frame;
        if (task.IsCompletedSuccessfully)
            callback(task.Result);
    }
}
