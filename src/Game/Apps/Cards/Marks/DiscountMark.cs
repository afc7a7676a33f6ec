/*
 * Shows a discount badge for one card and campaign type and keeps it current frame by frame. Init
 * stores the request, fetches the open campaigns, folds them into flags with Bits and picks the
 * sprite; SetActiveMarkObject then switches the parts and reports to OnChangedActiveAction.
 * OnFrame works from what Init stored: while hidden it looks for a campaign that has opened, while
 * shown it counts down to the nearest end, and in both cases it rebuilds the badge by calling Init
 * again.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneContacts;

/// <summary>
/// The badge of a running card campaign: which discounts apply (coins, items or both), and how long the nearest of them has left. It hides
/// itself when none applies, and shows again as soon as one opens.
/// </summary>
public sealed class DiscountMark : UIBase
{
    private const int Gold = 1;
    private const int Item = 2;

    [Bound] private Sprite? spriteGoldJp;
    [Bound] private Sprite? spriteGoldEn;
    [Bound] private Sprite? spriteItemJp;
    [Bound] private Sprite? spriteItemEn;
    [Bound] private Sprite? spriteItemAndGoldJp;
    [Bound] private Sprite? spriteItemAndGoldEn;
    [Bound] private SceneObject? imageBase;
    [Bound] private Label? textInfo;
    [Bound] private Image? image;
    [Bound] private Label? textCountdown;

    /// <summary>
    /// The open campaigns as they stood at the last Init; the countdown reads this list and does
    /// not fetch it each frame.
    /// </summary>
    private List<Campaign.List> datas = [];
    private bool bTime;
    private bool bActiveView;
    private int currentCampaignType;
    private int currentCardId;
    private bool bEnableBaseObj;

    public Action<bool>? OnChangedActiveAction { get; set; }

    public bool IsActiveView => bActiveView;

    public void Init(bool bTime, int cardId, int campaignType, bool enableBaseObj)
    {
        // The root stays on even when no discount applies and only the parts are hidden, which
        // leaves OnFrame to bring the badge back.
        SetActive(SceneObject, true);
        (this.bTime, currentCardId, currentCampaignType, bEnableBaseObj) = (bTime, cardId, campaignType, enableBaseObj);
        SetText(textInfo, LocalizeManager.Get("CONTACTS_DISCOUNT_TEXT"));
        datas = CardCampaignDataManager.GetOpenData(campaignType);
        var bits = Bits(datas, cardId);
        if (bits == 0)
        {
            // Forced, so that the listener hears the result of each Init even when the badge was
            // hidden already.
            SetActiveMarkObject(false, true);
            return;
        }

        var japanese = SaveData.Instance.userData.LanguageId == LanguageId.Japanese;
        SetSprite(image, bits switch
        {
            Gold => japanese ? spriteGoldJp : spriteGoldEn,
            Item => japanese ? spriteItemJp : spriteItemEn,
            _ => japanese ? spriteItemAndGoldJp : spriteItemAndGoldEn,
        });
        SetActiveMarkObject(true, true);
    }

    /// <summary>1 for a coin discount, 2 for an item discount, 3 for both, among the campaigns that target the card (any card for 0).</summary>
    public static int Bits(IEnumerable<Campaign.List> campaigns, int cardId)
    {
        var bits = 0;
        foreach (var campaign in campaigns.Where(row => cardId == 0 || row.IsTarget(cardId)))
        {
            // The flags are combined with OR, so repeats do not add up: two coin campaigns give 1
            // | 1 = 1, a coin and an item campaign give 1 | 2 = 3. Other types add nothing.
            bits |= (CampaignType)campaign.campaign_type switch
            {
                CampaignType.CardTreeGold => Gold,
                CampaignType.CardTreeItem => Item,
                _ => 0,
            };
        }

        return bits;
    }

    public void SetActiveMarkObject(bool active, bool forceExeCallBack)
    {
        SetActive(imageBase, active && bEnableBaseObj);
        SetActive(textCountdown, active && bTime);
        SetActive(image, active);
        SetActive(textInfo, active);
        var changed = bActiveView != active;
        bActiveView = active;
        if (changed || forceExeCallBack)
        {
            OnChangedActiveAction?.Invoke(active);
        }
    }

    public bool CheckCurrentActiveCampaign(int cardId, int campaignType)
    {
        var open = CardCampaignDataManager.GetOpenData(campaignType);
        // For card 0 an open campaign of the type is enough; for a given card, one that targets it
        // must also yield a coin or item flag.
        return open.Count > 0 && (cardId == 0 || Bits(open, cardId) != 0);
    }

    protected override void OnFrame()
    {
        if (!bActiveView)
        {
            if (CheckCurrentActiveCampaign(currentCardId, currentCampaignType))
            {
                Init(bTime, currentCardId, currentCampaignType, true);
            }

            return;
        }

        if (datas.Count == 0)
        {
            SetActiveMarkObject(false, false);
            return;
        }

        if (textCountdown == null)
        {
            return;
        }

        // The nearest end among every open campaign of the badge's type, whatever card it is for.
        var nearest = datas.Aggregate((Campaign.List?)null, (best, row) => best == null || row.End < best.End ? row : best);
        if (nearest == null)
        {
            SetActive(textCountdown, false);
            Init(bTime, currentCardId, currentCampaignType, true);
            return;
        }

        SetActive(textCountdown, bTime);
        var remaining = nearest.End - GameTimer.Now;
        if (remaining <= TimeSpan.Zero)
        {
            // Hiding first tells the listener that the badge has gone; Init then fetches the open
            // campaigns again, and shows the badge anew if another one still applies.
            SetActiveMarkObject(false, false);
            Init(bTime, currentCardId, currentCampaignType, true);
        }
        else if (bTime)
        {
            SetText(textCountdown, nearest.GetRamainingText(remaining));
        }
    }
}
