using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Dev;

/// <summary>
/// The last request of each call that the game has ended since the journey began, answered or not, and the last answered: what a screen
/// was to be built from, where the stores hold only the last success of each call and so agree with a screen that shows a leftover.
/// </summary>
internal static class AnswersHeard
{
    // The last of each call to end, and the last of each to be answered, with when: a long journey's answers are not all kept.
    private static readonly Dictionary<Type, Base> Ended = [];
    private static readonly Dictionary<Type, (Base Request, long Order)> Answered = [];
    private static readonly Queue<(Base Request, long Order)> Recent = [];
    private static long heard;

    // How many of the last answers are kept whatever their call, for a screen built from an answer that later ones of its call did not replace.
    private const int RecentKept = 32;

    // Which screen each answer was first judged against, so that a new screen shown from an older answer is told apart.
    private static readonly Dictionary<Base, (string What, int Screen)> JudgedFor = [];

    public static void Begin()
    {
        Base.Ended -= Heard;
        Base.Ended += Heard;
        lock (Ended)
        {
            Ended.Clear();
            Answered.Clear();
            Recent.Clear();
            JudgedFor.Clear();
        }
    }

    public static void End() => Base.Ended -= Heard;

    /// <summary>The last request of that call to end, answered or not; null where none has ended since the journey began.</summary>
    public static T? Last<T>() where T : Base
    {
        lock (Ended)
        {
            return Ended.GetValueOrDefault(typeof(T)) as T;
        }
    }

    /// <summary>
    /// The last answer of each call and the last few of any, the last first, for a screen drawn from a record that several calls carry or
    /// from the last answer of its call that carried something.
    /// </summary>
    public static List<Base> AnsweredLastFirst()
    {
        lock (Ended)
        {
            return [.. Answered.Values.Concat(Recent).DistinctBy(answer => answer.Order).OrderByDescending(answer => answer.Order).Select(answer => answer.Request)];
        }
    }

    /// <summary>
    /// Names the earlier screen that an answer was judged against where this one, another screen of the same kind, is judged against
    /// it too: no request of its own was answered for it, and it shows what the earlier one did. Null where the answer is its own.
    /// </summary>
    public static string? TakenBefore(Base answer, string what, int screen)
    {
        lock (Ended)
        {
            if (JudgedFor.TryGetValue(answer, out var first) && first.What == what && first.Screen != screen)
            {
                return $"{what} shows the answer of an earlier {answer.ApiPath}, which an earlier screen was built from; no request of its own was answered";
            }

            // Only the answers still the last of their call can be judged again.
            if (JudgedFor.Count > 100)
            {
                foreach (var old in JudgedFor.Keys.Where(kept => Ended.GetValueOrDefault(kept.GetType()) != kept).ToList())
                {
                    JudgedFor.Remove(old);
                }
            }

            JudgedFor.TryAdd(answer, (what, screen));
            return null;
        }
    }

    private static void Heard(Base request)
    {
        // A request that gave way to a newer one of the same question hears that one's answer, which is already here.
        if (request.Status == Status.Success && request.Response is null)
        {
            return;
        }

        lock (Ended)
        {
            Ended[request.GetType()] = request;
            if (request.Status == Status.Success)
            {
                Answered[request.GetType()] = (request, ++heard);
                Recent.Enqueue((request, heard));
                if (Recent.Count > RecentKept)
                {
                    Recent.Dequeue();
                }
            }
        }
    }
}
