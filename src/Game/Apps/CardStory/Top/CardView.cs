/*
 * Init fills the tile from a card and may be called again with another one, so it first resets
 * what the previous card left behind. The picture arrives later through a routine, with the
 * default icon shown until then. OnCreate sets the button up once, and taps reach the owner
 * through OnSelect.
 */
using EngineUtil.Scene;
using MIRLAK.Util.Sound;
using MIRLAK.Localize;
using MIRLAK.SceneCardStory.Data;

namespace MIRLAK.SceneCardStory.Top;

/// <summary>One tile of the grid: the card's picture, its marks, how many of its stories are read, and its favourite toggle.</summary>
public class CardView : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private RawImage? imageCardStory;
    [Bound] private SceneObject? defaultIcon;
    [Bound] private SceneObject? goBadge;
    [Bound] private SceneObject?[] goProgresses = [];
    [Bound] private SceneObject?[] goProgressRoots = [];
    [Bound] private Toggle? toggleFavorite;
    [Bound] private SceneObject? goMarkGet;
    [Bound] private SceneObject? goComplete;
    [Bound] private SceneObject? goMarkMovieStill;
    [Bound] private SceneObject? goMarkFree;
    [Bound] private Label? textFree;

    private CardData? cardData;
    private Rect viewportRect;

    public Action<CardData?>? OnSelect { get; set; }

    public CardData? CardData => cardData;

    /// <summary>The list's viewport in world space, as it stood when the tile was filled.</summary>
    public Rect ViewportRect => viewportRect;

    public void Init(CardData? cardData, RectTransform? viewport)
    {
        this.cardData = cardData;
        if (viewport != null)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            viewport.GetWorldCorners(corners);
            // Corners 0 and 2 are taken as opposite ones: (1, 2) and (5, 9) give a rectangle at
            // (1, 2), 4 wide and 7 high.
            viewportRect = new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
        }

        SetActive(SceneObject, true);
        SetTexture(imageCardStory, null);
        SetActive(defaultIcon, true);
        SetActive(goMarkMovieStill, false);
        SetActive(goMarkFree, false);
        if (cardData is null)
        {
            return;
        }

        SetActive(goMarkMovieStill, cardData.IsMovieStill);
        SetActive(goMarkGet, cardData.IsHave());
        // Set before Sight is called, so the badge reflects the view state from before this
        // showing.
        SetActive(goBadge, !cardData.responseCard.IsView);
        CardStoryData.Sight(cardData);
        // A previous card may have hidden some of these; the loops below hide again what this card
        // does not need.
        foreach (var root in goProgressRoots)
        {
            SetActive(root, true);
        }

        var entry = cardData.responseCard;
        if (toggleFavorite != null)
        {
            // The listener is taken off before IsOn is set; otherwise filling the tile could play
            // the sound and write the old card's flag.
            SetToggleListener(toggleFavorite, null);
            toggleFavorite.IsOn = entry.IsLike;
            SetToggleListener(toggleFavorite, flag =>
            {
                SePlayer.PlaySE(SeId.Select);
                entry.IsLike = flag;
            });
        }

        SetActive(goComplete, entry.IsComplete());
        if (entry.story is { } stories)
        {
            // Marks the card while its first story is unread, whether or not the card is owned.
            SetActive(goMarkFree, stories.Length > 0 && stories[0].is_read == 0);
            var n = Math.Min(stories.Length, goProgresses.Length);
            if (cardData.IsHave())
            {
                for (var i = 0; i < goProgresses.Length; i++)
                {
                    // With three stories and five marks, marks 0 to 2 follow is_read and marks 3
                    // and 4 are switched off.
                    SetActive(goProgresses[i], i < n && stories[i].is_read != 0);
                }
            }
            else
            {
                // For a card not owned, just the first story's progress is shown. With four
                // stories and six roots, this branch hides roots 1 to 3 and the loop after it
                // hides 4 and 5.
                SetActive(goProgresses.FirstOrDefault(), stories.Length > 0 && stories[0].is_read != 0);
                for (var i = 1; i < Math.Min(stories.Length, goProgressRoots.Length); i++)
                {
                    SetActive(goProgressRoots[i], false);
                }
            }

            for (var i = stories.Length; i < goProgressRoots.Length; i++)
            {
                SetActive(goProgressRoots[i], false);
            }
        }

        SceneManager.StartRoutineByInstance(cardData.SetTexture(imageCardStory, defaultIcon));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetButtonListener(button, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            // Reads the field at the moment of the tap, so this one listener serves whichever card
            // Init set last.
            OnSelect?.Invoke(cardData);
        });
        SetText(textFree, LocalizeManager.Get("CARDSTORY_FREE_FIRST"));
    }
}
