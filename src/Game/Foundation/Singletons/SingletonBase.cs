using System.Diagnostics.CodeAnalysis;

/// <summary>A single object placed in a scene: the first one registers itself and lives as long as its object.</summary>
public class SingletonBase<T> : Behaviour where T : SingletonBase<T>
{
    private static T? s_sInstance;

    public static T? Instance => IsInstance ? s_sInstance : null;

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool IsInstance => s_sInstance != null;

    /// <summary>Registers this object, or destroys it at once when another one is registered.</summary>
    protected virtual bool CheckInstance()
    {
        if (IsInstance)
        {
            DestroyImmediate(SceneObject);
            return false;
        }

        s_sInstance = (T)this;
        return true;
    }

    /// <summary>The start-up of the registered object.</summary>
    protected virtual void AwakeChild()
    {
    }

    protected sealed override void OnCreate()
    {
        if (CheckInstance())
        {
            AwakeChild();
        }
    }
}
