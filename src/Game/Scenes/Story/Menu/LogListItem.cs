/*
 * Picks one of three bound layouts by the entry's type, shows it alone and fills it with the name
 * and text. Init comes first, then SetSelectColor for a choice.
 */
using MIRLAK.Localize;

namespace MIRLAK.Adv.Menu;

/// <summary>One entry of the log, in the layout of its kind.</summary>
public sealed class LogListItem : BehaviourBase
{
    [Bound] private LogListItemContent snsPhone = null!;
    [Bound] private LogListItemContent advText = null!;
    [Bound] private LogListItemContent advSelect = null!;

    public void Init(LogType type, string name, string text)
    {
        var layout = type switch
        {
            LogType.AdvText => advText,
            LogType.AdvSelect => advSelect,
            LogType.Chat or LogType.Phone => snsPhone,
            _ => null,
        };
        // An unknown type leaves the layouts as they were.
        if (layout == null)
        {
            return;
        }

        Array.ForEach([snsPhone, advText, advSelect], each => SetActive(each, each == layout));
        layout.Init(name, text);
        // Chat and phone entries share this layout, so only the title tells them apart.
        if (layout == snsPhone)
        {
            layout.SetTitle(LocalizeManager.Get(type == LogType.Phone ? "ADV_LOG_PHONE" : "ADV_LOG_CHAT"));
        }
    }

    public void SetSelectColor(Color colour) => advSelect.SetSelectColor(colour);
}
