/*
 * Scans the assembly once, when the class is first used, and sorts its marked static methods into
 * tables of invokers. Rules are looked up by API path, fillers by the declared type of an answer's
 * field, and listeners by the runtime type of an event. The tables are only read afterwards.
 */
using System.Reflection;

namespace Hexmoor.Server;

/// <summary>Finds every rule, filler and listener of the features, so that none has to be listed.</summary>
internal static class FeatureIndex
{
    /// <summary>
    /// Must stay above the tables, since static fields are initialized in textual order and those
    /// below read it. Sorting by type name settles ties between types with equal Order, as the
    /// later sort is stable.
    /// </summary>
    private static readonly MethodInfo[] Methods =
    [
        .. typeof(FeatureIndex).Assembly.GetTypes()
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type =>
                type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)),
    ];

    private static readonly ILookup<Type, MethodInvoker> Fillers = Marked<FillsAttribute>(mark => mark.Order);
    private static readonly ILookup<Type, MethodInvoker> Listeners = Marked<HearsAttribute>(mark => mark.Order);
    private static readonly Dictionary<string, Rule> Rules = FindRules();

    public static Rule? FindRule(string path) => Rules.GetValueOrDefault(path);

    public static IEnumerable<Rule> AllRules => Rules.Values;

    public static void Fill(ApiResponseBase answer, Player player)
    {
        // Only the answer's own fields are matched, by exact declared type; a null value is still
        // passed on.
        foreach (var field in answer.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            foreach (var filler in Fillers[field.FieldType])
            {
                filler.Invoke(null, field.GetValue(answer), player);
            }
        }
    }

    public static void Announce(object happening, Player player)
    {
        // A listener for a base type is not called; an event without listeners yields an empty
        // sequence.
        foreach (var listener in Listeners[happening.GetType()])
        {
            listener.Invoke(null, happening, player);
        }
    }

    private static Type Subject(MethodInfo method) => method.GetParameters()[0].ParameterType;

    private static ILookup<Type, MethodInvoker> Marked<T>(Func<T, int> order)
        where T : Attribute =>
        Methods.Where(method => method.IsDefined(typeof(T)))
            .OrderBy(method => order(method.GetCustomAttribute<T>()!))
            .ToLookup(Subject, MethodInvoker.Create);

    private static Dictionary<string, Rule> FindRules()
    {
        // Two marked methods for one path make ToDictionary throw.
        var rules = Methods.Where(method => method.IsDefined(typeof(RuleAttribute)))
            .Select(method =>
                new Rule(Subject(method), method.GetParameters()[1].ParameterType == typeof(Player), MethodInvoker.Create(method)))
            .ToDictionary(rule => rule.NewEndpoint().ApiPath);
        foreach (var rule in EmptyStates.Endpoints.Select(endpoint => new Rule(endpoint, NeedsSession: true, Method: null)))
        {
            // A marked rule keeps its path; the methodless one only fills a gap.
            rules.TryAdd(rule.NewEndpoint().ApiPath, rule);
        }

        return rules;
    }

    public sealed record Rule(Type Endpoint, bool NeedsSession, MethodInvoker? Method)
    {
        public Base NewEndpoint() => (Base)Activator.CreateInstance(Endpoint)!;

        /// <summary>
        /// Without a method, the endpoint stays as it was constructed.
        /// </summary>
        public void Run(Base api, Call call) => Method?.Invoke(null, api, NeedsSession ? call.Player : call);
    }
}
