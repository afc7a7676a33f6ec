using System.Reflection;

namespace Hexmoor.Engine;

/// <summary>Calls a method when a component of its object raises an event: on.Event="Target.Method(value)".</summary>
internal sealed class EventWire : Behaviour
{
    public Component? Source { get; set; }

    public string EventName { get; set; } = "";

    public Transform? Target { get; set; }

    public string Method { get; set; } = "";

    /// <summary>If null, the method gets the event's own value.</summary>
    public string? Argument { get; set; }

    /// <summary>Throws a <see cref="FormatException"/> unless the event and every method exist.</summary>
    public static void Add(SceneObject owner, string eventName, string calls)
    {
        Component source = owner.Components.FirstOrDefault(component => FindEvent(component, eventName) is not null)
            ?? throw new FormatException($"'{owner.Name}' has no event '{eventName}'.");
        foreach (string call in calls.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = call.TrimStart('@').TrimEnd(')').Split('(', 2);
            int dot = parts[0].LastIndexOf('.');
            EventWire wire = owner.AddComponent<EventWire>();
            (wire.Source, wire.EventName, wire.Method) = (source, eventName, parts[0][(dot + 1)..]);
            wire.Target = dot < 0 ? owner.Transform : References.FindNear(owner.Transform, parts[0][..dot]);
            wire.Argument = parts is [_, { Length: > 0 } argument] ? argument : null;
            if (MethodCall.Find(wire.Target, wire.Method, wire.Argument is not null, PassedOver(source)).Length == 0)
            {
                throw new FormatException($"Nothing on or above '{wire.Target.Name}' has a method {wire.Method}.");
            }
        }
    }

    protected override void OnCreate()
    {
        switch (FindEvent(Source!, EventName))
        {
            case EventInfo plain:
                plain.AddEventHandler(Source, HandlerFor(plain.EventHandlerType!));
                break;
            case PropertyInfo list:
                MethodInfo add = AdderOf(list)!;
                add.Invoke(list.GetValue(Source), [HandlerFor(add.GetParameters()[0].ParameterType)]);
                break;
        }
    }

    /// <summary>
    /// A widget of the engine that raised the event is passed over: a method of its own of that name, as a button's <c>OnSelect</c> for
    /// its focus, is never the one that the template means. A view may wire its own events to its own methods.
    /// </summary>
    private static Component? PassedOver(Component? source) => source?.GetType().Assembly == typeof(EventWire).Assembly ? source : null;

    /// <summary>A plain event, or a property that holds a list of listeners.</summary>
    private static MemberInfo? FindEvent(Component component, string name) => component.GetType()
        .GetMember(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase)
        .FirstOrDefault(member => member is EventInfo || (member is PropertyInfo property && AdderOf(property) is not null));

    private static MethodInfo? AdderOf(PropertyInfo property) => property.PropertyType.GetMethod(nameof(Signal.Wire));

    private Delegate HandlerFor(Type type) => type.IsGenericType
        ? GetType().GetMethod(nameof(RaiseWith), BindingFlags.Instance | BindingFlags.NonPublic)!
            .MakeGenericMethod(type.GenericTypeArguments).CreateDelegate(type, this)
        : (Action)(() => RaiseWith<object?>(null));

    private void RaiseWith<T>(T value)
    {
        if (Target != null)
        {
            MethodCall.Send(Target, Method, Argument, value, PassedOver(Source));
        }
    }
}
