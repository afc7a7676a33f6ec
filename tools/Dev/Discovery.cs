using System.Reflection;

namespace Hexmoor.Dev;

/// <summary>Finds commands, verbs and benchmarks in this tool, so that adding one touches no list.</summary>
internal static class Discovery
{
    private static readonly Type[] types = typeof(Discovery).Assembly.GetTypes();

    public static IEnumerable<T> Instances<T>() =>
        types.Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T))).Select(type => (T)Activator.CreateInstance(type)!);

    public static IEnumerable<(TMark Mark, TCall Call)> Methods<TMark, TCall>() where TMark : Attribute where TCall : Delegate =>
        from type in types
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
        from mark in method.GetCustomAttributes<TMark>()
        select (mark, method.CreateDelegate<TCall>());
}
