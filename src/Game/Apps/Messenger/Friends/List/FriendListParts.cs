/*
 * Fills a player's card for a list row or for the footer. Init and InitMe both start from Reset,
 * since a reused card still holds the previous player, and then share Fill for the common fields.
 * Pictures arrive later through callbacks, which compare the id they were asked for with the id
 * the card holds now. The two id fields are therefore the state that ties Fill, its callbacks and
 * OnDisable together.
 */
using MIRLAK.Common;
using MIRLAK.Friend;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.Phone.FriendList;

/// <summary>A player's card: icon and frame, level, name, introduction, strength and when they were last seen.</summary>
public sealed class FriendListParts : UIBase
{
    [Bound] private PushButton? buttonIcon;
    [Bound] private RawImage? imageIconUser;
    [Bound] private SceneObject? imageIconUserDefault;
    [Bound] private Label? textPlayerLv;
    [Bound] private Label? textPlayerName;
    [Bound] private Label? textIntroduction;
    [Bound] private Label? textSubTitle;
    [Bound] private Label? textPower;
    [Bound] private Label? textLastLogin;
    [Bound] private RawImage? imageFrame;
    [Bound] private SceneObject? goEffect;

    private TargetAccess? targetAccess;
    /// <summary>
    /// The icon and frame the card wants now; -1 means none, and a picture that arrives for another
    /// id is dropped.
    /// </summary>
    private int setIconCollectionId = -1;
    private int setFrameCollectionId = -1;

    public void Init(Network.Response.Friend.List? friendData, TargetAccess? access)
    {
        Reset();
        targetAccess = access;
        // Setting both ids to -1 makes pictures still on their way for the previous player fail
        // their check, so the card stays blank.
        if (friendData is null)
        {
            (setIconCollectionId, setFrameCollectionId) = (-1, -1);
            return;
        }

        Fill(friendData);
        // Only a friend's card shows this; InitMe leaves it blank, as does a time that cannot be
        // put into words.
        SetText(textLastLogin, Utility.TryToLocalizeLastLoginTime(friendData.last_login, out var seen) ? seen : "");
        // The order matters: Exist is reached only when access and a non-empty target are there.
        // An icon id of 0, or one that access does not know, leaves the icon unclickable.
        var canOpen = setIconCollectionId > 0 && access?.target is { Length: > 0 } && access.Exist(setIconCollectionId);
        SetButtonInteractable(buttonIcon, canOpen);
        if (canOpen)
        {
            // The click keeps the id from this filling rather than reading the field, so that it
            // matches the access data captured with it.
            var iconId = setIconCollectionId;
            SetButtonListener(buttonIcon, () =>
            {
                SePlayer.PlaySE(SeId.Select);
                Utility.OpenHowToGetReward(iconId, access);
            });
        }
    }

    /// <summary>The player's own card, from their entry in the list.</summary>
    public void InitMe(TargetAccess? access)
    {
        Reset();
        targetAccess = access;
        // If the cached list has no entry for the player, the card stays as Reset left it.
        if (ResponseCache.UserGetFriendList?.GetMe() is { } me)
        {
            Fill(me);
        }

        SetButtonInteractable(buttonIcon, false);
    }

    public void Reset()
    {
        SetTexture(imageIconUser, null);
        SetActive(imageIconUser, false);
        // The default picture stands in until the loaded one arrives, and stays if none does.
        SetActive(imageIconUserDefault, true);
        // textSubTitle is left out on purpose: OnCreate sets it once, and it is the same for every
        // player.
        foreach (var text in new[] { textPlayerLv, textPlayerName, textIntroduction, textPower, textLastLogin })
        {
            SetText(text, "");
        }

        // Without this, a reused card could still open the reward page of the previous player's
        // icon.
        SetButtonListener(buttonIcon, null);
        SetActive(imageFrame, false);
        SetActive(goEffect, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textSubTitle, LocalizeManager.Get("FRIEND_LIST_ITEM_TOTALSTRENGTH_TITLE"));
    }

    // Rows are reused while their pictures are on their way, so a picture is shown only if the card still wants it.
    protected override void OnDisable()
    {
        UserIconLoader.Cancel(setIconCollectionId);
        UserIconFrameLoader.Cancel(setFrameCollectionId);
        base.OnDisable();
    }

    private void Fill(Network.Response.Friend.List data)
    {
        (setIconCollectionId, setFrameCollectionId) = (data.set_icon_collection_id, data.frame_id);
        var iconId = setIconCollectionId;
        Utility.LoadUserIconSmallTexture(iconId, texture =>
        {
            // If the card asked for icon 12 and was then refilled with icon 30, the texture for 12
            // finds 30 in the field and is dropped. The card may also be gone by the time the
            // texture arrives.
            if (this == null || texture is null || setIconCollectionId != iconId)
            {
                return;
            }

            SetTexture(imageIconUser, texture);
            SetActive(imageIconUser, true);
            SetActive(imageIconUserDefault, false);
        });
        SetText(textPlayerLv, Utility.Format("FRIEND_LIST_ITEM_PLAYER_LV", data.level));
        SetText(textPlayerName, Fit(data.name, textPlayerName));
        SetText(textIntroduction, Fit(data.introduction, textIntroduction));
        SetText(textPower, Utility.Format("FRIEND_LIST_ITEM_TOTALSTRENGTH", data.total_strenght));
        // Without a frame id nothing is loaded, and the frame stays hidden as Reset left it.
        if (data.frame_id > 0)
        {
            var frameId = data.frame_id;
            UserIconFrameLoader.Load(UserIconFrameLoader.IconType.Small, frameId, texture =>
            {
                if (this == null || texture is null || setFrameCollectionId != frameId)
                {
                    return;
                }

                SetTexture(imageFrame, texture);
                SetActive(imageFrame, true);
            });
        }

        // Comparing with true turns the effect off when the master data or the frame's entry is
        // missing.
        SetActive(goEffect, ResponseCache.MetaGetData?.GetFrame(data.frame_id)?.IsEffect == true);
    }

    /// <summary>
    /// Shortens the text to the label's size at the moment of the call; without a label there is
    /// nothing to measure, and the text is returned whole.
    /// </summary>
    private static string Fit(string text, Label? label) =>
        label == null ? text : MessageUtility.GetEllipsis(text, label, label.RectTransform.Rect.Width, label.RectTransform.Rect.Height, 1);
}
