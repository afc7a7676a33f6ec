using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Gacha.UI;

/// <summary>Whether a card list names a card's event: until a birthday's close, a released event's end, or an unreleased one's start.</summary>
public static class CardEntryEvent
{
    public static bool IsShown(int eventId, DateTime time, bool bRevival)
    {
        if (eventId <= 0 || bRevival)
        {
            return false;
        }

        DateTime? limit = BirthdayCelebrate.DataManager.Get(eventId) is { } birthday ? birthday.Close
            : EventDataManager.GetByEventID(eventId) is { Data: { } released } ? released.End
            : ResponseCache.GetMasterEvent(eventId)?.Start;
        return limit is { } until && time < until;
    }

    /// <summary>Fills an entry's event block, or hides it; true when it shows.</summary>
    public static bool Set(SceneObject? root, Label? caption, Label? title, string captionKey, int eventId, DateTime time, bool bRevival)
    {
        var shown = IsShown(eventId, time, bRevival);
        if (shown)
        {
            UIBase.SetText(caption, Localize.LocalizeManager.Get(captionKey));
            UIBase.SetText(title, ResponseCache.GetMasterEvent(eventId)?.title ?? "");
        }

        SetActive(root, caption, title, shown);
        return shown;
    }

    public static void SetActive(SceneObject? root, Label? caption, Label? title, bool flag)
    {
        BehaviourBase.SetActive(root, flag);
        BehaviourBase.SetActive(caption, flag);
        BehaviourBase.SetActive(title, flag);
    }

    /// <summary>The rarity's label; the UR+ one only for a performer's card that is UR+.</summary>
    public static string RarityLabel(int rarity, bool isUrPlus) =>
        Localize.LocalizeManager.Get(isUrPlus ? "GACHA_RARITY_06" : $"GACHA_RARITY_{rarity:D2}");
}
