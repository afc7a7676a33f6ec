/*
 * Shows one card's small picture and reports itself through OnSelect when its toggle goes on.
 * Going off is not reported, so a change of choice within a group yields one call.
 */
using MIRLAK.Common;

namespace MIRLAK.Modal.Pickup;

/// <summary>A featured card's thumbnail in the showcase's strip.</summary>
public sealed class CardListItem : UIBase
{
    public Action<CardListItem>? OnSelect;

    [Bound] private Toggle? toggle;
    [Bound] private RawImage? imageCardS;

    public ICardData? CardData { get; set; }

    public Toggle? Toggle => toggle;

    public void Init(ICardData cardData)
    {
        CardData = cardData;
        CardLoader.LoadCardSTexture(cardData.CardCode, 0, imageCardS);
        // Removed before it is added, so that a second Init does not make one change report twice.
        RemoveToggleListener(toggle, OnValueChanged);
        AddToggleListener(toggle, OnValueChanged);
    }

    public void OnValueChanged(bool isOn)
    {
        if (isOn)
        {
            OnSelect?.Invoke(this);
        }
    }
}
