using EngineUtil;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Chat.Room;

/// <summary>The call button of a one-to-one chat, lit when a call waits for the player, with an invitation's ticket.</summary>
public sealed class PhoneButton : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private SceneObject? goDisableBase;
    [Bound] private SceneObject? goDisableFilter;
    [Bound] private SceneObject? goScriptOn;
    [Bound] private SceneObject? goInviteTicket;
    [Bound] private RawImage? imageInviteTicket;

    public Action? OnClick { get; set; }

    /// <summary>A call is playing.</summary>
    public void SetPlayScript() => SetState(disabled: true, scriptOn: false);

    /// <summary>No call waits; the answer-phone answers.</summary>
    public void SetNoScript() => SetState(disabled: false, scriptOn: false);

    /// <summary>A call waits for the player.</summary>
    public void SetExistMyScript() => SetState(disabled: false, scriptOn: true);

    public void SetInviteTicket(int itemId)
    {
        SetActive(goInviteTicket, false);
        if (itemId == 0 || ResponseCache.MetaGetData?.GetItem(itemId) is not { } item)
        {
            return;
        }

        GeneralImageManager.Load(item.ItemIconPath, texture =>
        {
            if (texture != null && imageInviteTicket != null)
            {
                imageInviteTicket.Texture = texture;
                SetActive(goInviteTicket, true);
            }
        });
    }

    protected override void OnCreate() => SetButtonListener(button, () => OnClick?.Invoke());

    private void SetState(bool disabled, bool scriptOn)
    {
        SetActive(goDisableBase, disabled);
        SetActive(goDisableFilter, disabled);
        SetActive(goScriptOn, scriptOn);
        SetButtonInteractable(button, !disabled);
    }
}
