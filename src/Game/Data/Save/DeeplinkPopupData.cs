namespace MIRLAK.Data;

/// <summary>The popups that a deep link has already opened on this device.</summary>
public sealed class DeeplinkPopupData
{
    [Stored] private List<int> popupedIds = [];

    public void Add(int popupId)
    {
        if (!IsViewed(popupId))
        {
            popupedIds.Add(popupId);
        }
    }

    public bool IsViewed(int popupId) => popupedIds.Contains(popupId);
}
