/*
 * Fills one cell of the fragment list: card picture, name, a have/need count, slider and badge.
 * Init is the entry point and runs ResetData first, so a cell given a new row drops the load of
 * its previous card before it takes the new ID. ItemSize measures the cell on demand and sets
 * shift in the same step.
 */
using System.Globalization;
using MIRLAK.Common;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneContacts;

/// <summary>A card's fragment in the list: how many the player has of how many make the card, marked when they make it.</summary>
public sealed class FragmentIcon : UIBase
{
    [Bound] private CardPartsSUI card = null!;
    [Bound] private Label? cardName;
    [Bound] private Label? NumText;
    [Bound] private Slider? slider;
    [Bound] private PushButton? btn;
    [Bound] private SceneObject? badge;

    private Vector2 _itemSize;

    public int cardID { get; private set; }

    public float shift { get; private set; }

    public Vector2 ItemSize
    {
        get
        {
            // A cached size that is still practically zero is measured again on the next read, so
            // a rect without a size is not remembered; shift stays 0 until then.
            if (_itemSize.LengthSquared() < 1e-10f && (btn?.Transform ?? Transform) is RectTransform rect)
            {
                _itemSize = new(rect.Width, rect.Height);
                shift = rect.AnchoredPosition.Y;
            }

            return _itemSize;
        }
    }

    public void Init(Action? clickAction, CardFragmentData data)
    {
        // Runs before cardID changes, because ResetData cancels loading by the old ID.
        ResetData();
        cardID = data.master_fragment?.card_id ?? 0;
        var (have, need) = (data.fragment.have_num, data.master_fragment?.need_num ?? 0);
        card.Init(data.fragment.item_id, onClick: clickAction, bReuse: false, isMovieStillMark: true);
        SetText(cardName, data.fragment_name);
        SetText(NumText, have.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture));
        if (slider != null)
        {
            (slider.MaxValue, slider.Value) = (need, have);
        }

        SetButtonListener(btn, clickAction);
        SetActive(badge, have >= need);
        SetActive(card, true);
        SetActive(NumText, true);
        SetActive(cardName, true);
    }

    public void ResetData()
    {
        SetActive(card, false);
        SetActive(NumText, false);
        SetActive(cardName, false);
        if (cardID > 0)
        {
            CardLoader.Cancel(cardID);
        }

        SetText(cardName, "");
    }

    public void ViewType(int sortId)
    {
        // IDs outside 0 to 6 leave the card's view as it was.
        if (sortId is >= 0 and <= 6)
        {
            card.ViewSetting(true, true, sortId == 4, sortId == 3, -1, -1, -1, false, false, true);
        }
    }
}
