namespace Hexmoor.Engine;

/// <summary>Finds and calls the handlers of pointer events. Disabled behaviours and hidden objects get none.</summary>
public static class Handlers
{
    /// <summary>The nearest object, from this one upward, that has a handler of the kind.</summary>
    public static SceneObject? Find<T>(SceneObject? start)
        where T : class
    {
        for (var target = start == null ? null : start.Transform; target is not null; target = target.Parent)
        {
            if (Array.Exists(target.SceneObject.ComponentArray, static component => component is T && IsListening(component)))
            {
                return target.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Calls every handler of the kind on one object. An exception is reported and harms no other.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        foreach (var component in target == null ? [] : target.ComponentArray)
        {
            Flow.Enter(component);
            try
            {
                if (component is T handler && IsListening(component))
                {
                    call(handler, pointer);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
            finally
            {
                Flow.Exit();
            }
        }
    }

    private static bool IsListening(Component component) =>
        component.SceneObject.ActiveInHierarchy && component is not Behaviour { Enabled: false };
}
