using MIRLAK.Localize;

namespace MIRLAK.Tutorial;

public static partial class TutorialManager
{
    /// <summary>Shows the texts of these keys over the filter, each until it is tapped, and closes the window.</summary>
    public static IEnumerator Say(params string[] keys) => Say(_ => null, keys);

    /// <summary>
    /// The same, where a line that speaks of something on the screen shows it while it stands (<see cref="Filter.SetShown"/>): what
    /// <paramref name="shows"/> gives for its key, where it gives anything; the light stays as it was for the others.
    /// </summary>
    public static IEnumerator Say(Func<string, RectTransform?> shows, params string[] keys)
    {
        if (CreateMessage(null) is not { } message)
        {
            yield break;
        }

        message.SetSortingOrder(1);
        foreach (var key in keys)
        {
            if (shows(key) is { } shown)
            {
                filterObj?.SetShown(shown);
            }

            yield return message.Open(LocalizeManager.Get(key));
            yield return message.WaitTap();
        }

        yield return message.Close();
    }
}
