/// <summary>A long-lived manager: made on first use, kept across scene loads, and a host for routines that outlive a view.</summary>
public class BehaviourSingleton<T> : BehaviourBase where T : BehaviourSingleton<T>
{
    private static T? __instance;

    public static bool IsExistInstance => __instance != null;

    protected static T Instance
    {
        get
        {
            CreateInstance();
            return __instance!;
        }
    }

    /// <summary>This object is a duplicate or has been given up, and goes at the end of the frame.</summary>
    protected bool IsDestroy { get; private set; }

    /// <summary>Gives the instance up at once; the next use makes a fresh one.</summary>
    public static void DestroySingleton()
    {
        if (__instance != null)
        {
            __instance.Condemn();
            __instance = null;
        }
    }

    public static Routine? StartRoutineByInstance(IEnumerator routine) => Instance.StartRoutine(routine);

    public static void StopRoutineByInstance(Routine? routine) => Instance.StopRoutine(routine);

    public static void StopAllRoutinesByInstance() => Instance.StopAllRoutines();

    public static void StopAllRoutinesByInstanceIfExist()
    {
        if (IsExistInstance)
        {
            StopAllRoutinesByInstance();
        }
    }

    protected static void CreateInstance()
    {
        if (__instance == null)
        {
            var host = new SceneObject(typeof(T).FullName!);
            SetDestroyOnLoad(host);
            __instance = host.AddComponent<T>();
        }
    }

    /// <summary>Keeps a root object across scene loads; an object with a parent ends with its scene.</summary>
    protected static void SetDestroyOnLoad(SceneObject go) => KeepAcrossLoads(go);

    /// <summary>Overrides call this first, and skip set-up that must not run twice when <see cref="IsDestroy"/> is set.</summary>
    protected override void OnCreate()
    {
        if (__instance == null)
        {
            SetDestroyOnLoad(SceneObject);
            __instance = (T)this;
        }
        else if (__instance != this)
        {
            Condemn();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (__instance == this)
        {
            __instance = null;
        }
    }

    private void Condemn()
    {
        IsDestroy = true;
        Destroy(SceneObject);
    }
}
