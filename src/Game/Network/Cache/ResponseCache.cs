using System.Reflection;
using MIRLAK.Network.Api;

namespace MIRLAK.Network;

/// <summary>
/// The last successful answer of every endpoint, in a public field named like the endpoint's class.
/// A slot shares its record with the request that received it.
/// </summary>
public static partial class ResponseCache
{
    private static readonly Dictionary<string, FieldInfo> Slots =
        typeof(ResponseCache).GetFields(BindingFlags.Public | BindingFlags.Static).ToDictionary(slot => slot.Name);

    public static void Set(Base? api)
    {
        if (api is not null && Slots.TryGetValue(api.GetType().Name, out var slot))
        {
            slot.SetValue(null, slot.FieldType.IsInstanceOfType(api.Response) ? api.Response : null);
        }
    }

    public static void Reset()
    {
        foreach (var slot in Slots.Values)
        {
            slot.SetValue(null, null);
        }
    }
}
