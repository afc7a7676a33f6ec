using MIRLAK.Localize;

namespace MIRLAK.Tutorial;

public static partial class TutorialManager
{
    /// <summary>Shows the texts of these keys over the filter, each until it is tapped, and closes the window.</summary>
    public static IEnumerator Say(params string[] keys)
    {
        if (CreateMessage(null) is not { } message)
        {
            yield break;
        }

        message.SetSortingOrder(1);
        foreach (var key in keys)
        {
            yield return message.Open(LocalizeManager.Get(key));
            yield return message.WaitTap();
        }

        yield return message.Close();
    }
}
