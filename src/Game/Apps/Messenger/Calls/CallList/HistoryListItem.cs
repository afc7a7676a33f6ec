/*
 * Shows one entry of the call history and hands itself to OnSelect when tapped, so the listener
 * can read the caller's number, name and scenario code from it. Init looks the call up in the
 * master data, then the caller, and loads the face in the background while the default icon stands
 * in. UpdateBadge can be called again later to redraw the unread marks from the same history
 * entry.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.Phone.History;

/// <summary>One past call: the caller's face, name and bond, the call's title, and a badge while it is unread.</summary>
public sealed class HistoryListItem : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private RawImage? imageCharaIcon;
    [Bound] private SceneObject? defaultIcon;
    [Bound] private SceneObject? goBadge;
    [Bound] private Label? textCharaName;
    [Bound] private Label? textPhoneTitle;
    [Bound] private BondsViewController? bondsVC;
    [Bound] private SceneObject? goTutorialEffect;
    [Bound] private RectTransform? transTutorialMask;
    [Bound] private Color colorUnread = new(0.972549f, 0.5254902f, 1, 1);

    /// <summary>
    /// The name's own colour, read in OnCreate before UpdateBadge can tint it, so that a cleared
    /// call can return to it.
    /// </summary>
    private Color colorCharaNameOrig = Color.White;
    private Network.Response.Phone.HistoryList? history;

    public Action<HistoryListItem>? OnSelect { get; set; }

    /// <summary>
    /// Stays 0, with CharaName empty, when the call or its character isn't found; the row can still
    /// be tapped.
    /// </summary>
    public int CharaNo { get; private set; }

    public string CharaName { get; private set; } = "";

    public string ScenarioCode { get; private set; } = "";

    public SceneObject? GoTutorialEffect => goTutorialEffect;

    public RectTransform? TransTutorialMask => transTutorialMask;

    public void Init(Network.Response.Phone.HistoryList history)
    {
        this.history = history;
        if (ResponseCache.MetaGetData is { } master && master.GetPhoneByCollectionId(history.id) is { } phone)
        {
            if (CharacterManager.GetById(phone.character_id) is { } chara && ResponseCache.GetMasterCharacterFromId(phone.character_id) is { } character)
            {
                (CharaNo, CharaName) = (character.no, character.title);
                SetText(textCharaName, CharaName);
                GeneralImageManager.Load(character.SnsIconPath, texture =>
                {
                    // The face may arrive after the row was destroyed, which the comparison with
                    // null detects; a failed load leaves the default icon up.
                    if (texture is null || this == null)
                    {
                        return;
                    }

                    SetTexture(imageCharaIcon, texture);
                    SetActive(imageCharaIcon, true);
                    SetActive(defaultIcon, false);
                }, tag: null);
                bondsVC?.Set(chara);
            }

            ScenarioCode = master.GetScenario(phone.scenario_id)?.scenario_code ?? "";
            SetText(textPhoneTitle, phone.title);
        }

        UpdateBadge();
        SetButtonListener(button, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OnSelect?.Invoke(this);
        });
    }

    public void UpdateBadge()
    {
        // Badge and colour follow different fields: status 0 shows the badge, is_clear 0 tints the
        // name. Before Init, history is null, so the badge is off and the name keeps its own
        // colour.
        SetActive(goBadge, history?.status == 0);
        textCharaName?.Color = history?.is_clear != 0 ? colorCharaNameOrig : colorUnread;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        colorCharaNameOrig = textCharaName?.Color ?? Color.White;
        SetTexture(imageCharaIcon, null);
        SetActive(defaultIcon, true);
    }
}
