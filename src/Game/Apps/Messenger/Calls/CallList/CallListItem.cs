/*
 * Fills one row of a character's call list from the server's entry and reports a tap through
 * OnSelect, after the select sound. A call without master data keeps the template's title but can
 * still be tapped.
 */
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using Call = MIRLAK.Network.Response.Phone.List.Phone;

namespace MIRLAK.Phone.CallList;

/// <summary>One call of a character: its title, unlocked or locked.</summary>
public sealed class CallListItem : UIBase
{
    private static readonly Color UnreadTitle = new(0.972549f, 0.5254902f, 1, 1);

    [Bound] private PushButton? button;
    [Bound] private SceneObject? goUnlock;
    [Bound] private SceneObject? goLock;
    [Bound] private Label? textTitle;

    public Action<Call>? OnSelect { get; set; }

    public bool IsUnlock { get; private set; }

    public void Init(Call phoneData)
    {
        if (ResponseCache.MetaGetData?.GetPhoneByCollectionId(phoneData.id) is { } master)
        {
            SetText(textTitle, master.title);
        }

        IsUnlock = phoneData.is_get != 0;
        SetActive(goUnlock, IsUnlock);
        SetActive(goLock, !IsUnlock);
        // Only an unlocked call that isn't cleared is tinted. Nothing sets the colour back, which
        // works because the list makes a new row for each call.
        if (IsUnlock && phoneData.is_clear == 0)
        {
            textTitle?.Color = UnreadTitle;
        }

        SetButtonListener(button, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OnSelect?.Invoke(phoneData);
        });
    }
}
