/*
 * Spreads a group's cards over the tiles by index and passes one select handler on to them. Tile 0
 * is the big one and the rest are small, which the two position lookups rely on. Null tile slots
 * are skipped.
 */
using MIRLAK.SceneCardStory.Data;

namespace MIRLAK.SceneCardStory.Top;

/// <summary>One row of the grid, as its kind's template lays out its seven tiles.</summary>
public class CardGroup : BehaviourBase
{
    [Bound] private CardView?[] cards = [];

    public CardOrder.Group? group { get; private set; }

    public CardView?[] Cards => cards;

    public void SetItems(CardOrder.Group group, RectTransform? viewport)
    {
        this.group = group;
        for (var i = 0; i < cards.Length; i++)
        {
            if (cards[i] is not { } tile)
            {
                continue;
            }

            // Tiles beyond the group's cards are hidden: with five cards in seven tiles, tiles 5
            // and 6 go. Calling Init with null would show them instead.
            if (group.cards.ElementAtOrDefault(i) is { } card)
            {
                tile.Init(card, viewport);
            }
            else
            {
                SetActive(tile, false);
            }
        }
    }

    public void SetSelect(Action<CardData?>? action)
    {
        foreach (var tile in cards)
        {
            tile?.OnSelect = action;
        }
    }

    /// <summary>
    /// With the big tile on the right, the upper left corner belongs to tile 1, the first small
    /// one. Null until SetItems has run.
    /// </summary>
    public RectTransform? GetLeftUpRt() => group is null
        ? null
        : cards.ElementAtOrDefault(group.groupKind == CardOrder.GroupKind.RightBig ? 1 : 0)?.RectTransform;

    /// <summary>The big tile, then the frame of the small ones.</summary>
    public RectTransform[] GetGroupTransforms()
    {
        List<RectTransform> found = [];
        if (cards.FirstOrDefault() is { } big)
        {
            found.Add(big.RectTransform);
        }

        // Any small tile leads to the shared frame, so the first that exists is used; the result
        // may hold fewer than two entries.
        if (cards.Skip(1).FirstOrDefault(tile => tile != null)?.Transform.Parent?.RectTransform is { } frame)
        {
            found.Add(frame);
        }

        return [.. found];
    }
}
