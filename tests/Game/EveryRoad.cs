using System.Reflection;

namespace Hexmoor.Game.Tests;

internal static class EveryRoad
{
    /// <summary>
    /// Whether every road from the method's start to an end of it, a return or a throw, passes an instruction that
    /// <paramref name="passes"/> picks: a store that some branch steps round, or a throw before it, leaves a road that does not.
    /// </summary>
    public static bool Passes(MethodBase method, Func<List<Instruction>, int, bool> passes)
    {
        var code = Il.Read(method);
        if (Enumerable.Range(0, code.Count).Any(at => passes(code, at) && InFinally(method, code[at].Offset)))
        {
            return true;
        }

        var roads = new Il.Roads(method, code);
        var seen = new HashSet<int>();
        var open = new Stack<int>([roads.Start]);
        while (open.TryPop(out var at))
        {
            if (!seen.Add(at) || passes(code, at))
            {
                continue;
            }

            var onward = roads.Onward(at).ToList();
            if (onward.Count == 0)
            {
                return false;
            }

            foreach (var to in onward)
            {
                open.Push(to);
            }
        }

        return true;
    }

    // A finally block runs on every road out of what it guards.
    private static bool InFinally(MethodBase method, int offset) => method.GetMethodBody()!.ExceptionHandlingClauses.Any(clause =>
        clause.Flags == ExceptionHandlingClauseOptions.Finally && offset >= clause.HandlerOffset && offset < clause.HandlerOffset + clause.HandlerLength);
}
