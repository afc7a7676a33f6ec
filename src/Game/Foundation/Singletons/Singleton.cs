/// <summary>A plain object made on first use and never released.</summary>
public class Singleton<T> where T : class, new()
{
    private static T? __instance;

    protected static T Instance => __instance ??= new T();
}
