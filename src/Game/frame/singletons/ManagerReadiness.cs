namespace Game.Frame;

internal static class ManagerReadiness
{
    /// <summary>The manager of class <typeparamref name="T"/> exists and reports <see cref="SingletonObject{T}.IsInitialized"/>.</summary>
    public static bool IsReady<T>() where T : SingletonObject<T>
    {
        T? manager = SingletonObject<T>.Instance;
        return manager != null && manager.IsInitialized;
    }
}
