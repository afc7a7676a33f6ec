using MIRLAK.Localize;
using System.Globalization;
using EngineUtil.Scene;

namespace MIRLAK.Common;

/// <summary>What every view of a card or a fragment has: the picture, the rarity's border and loop, and the movie-still mark.</summary>
public abstract class CardViewBase : UIBase
{
    protected const string NumberFormat = "#,0";

    [Bound] protected RawImage image = null!;
    [Bound] protected Image? imageDefault;
    [Bound] protected Image? movieStillMarkObj;
    [Bound] protected ClipPlayer? rarityAnm;

    /// <summary>One border for each rarity, from N to UR.</summary>
    [Bound] private SceneObject[] rarityBorders = [];

    private Routine? coRarityAnim;

    private Action? movieStillMarkAction;

    public RawImage Image => image;

    public ClipPlayer? RarityAnim => rarityAnm;

    public void ResetImage()
    {
        SetTexture(image, null);
        SetActive(imageDefault, true);
    }

    protected static string FormatDate(DateTime time) => DateText.Date(time.ToLocalTime());

    protected static void ShowText(Label? label, string text)
    {
        SetActive(label, true);
        SetText(label, text);
    }

    /// <summary>Hides the icon when there is no picture for it.</summary>
    protected static void ShowIcon(RawImage? icon, Texture? texture)
    {
        SetTexture(icon, texture);
        SetActive(icon, texture != null);
    }

    protected static void RemoveStars(SceneObject? root, SceneObject? template)
    {
        SetActive(template, false);
        foreach (var star in StarsUnder(root))
        {
            // Hidden as well, since it lives until the frame's end.
            star.SetActive(false);
            Destroy(star);
        }
    }

    protected static SceneObject[] StarsUnder(SceneObject? root) =>
        root == null ? [] : [.. root.Transform.Children.Select(child => child.SceneObject).Where(star => star.ActiveSelf)];

    protected static SceneObject[] AddStars(SceneObject? root, SceneObject? template, int count)
    {
        if (root == null || template == null)
        {
            return [];
        }

        SceneObject[] stars = [.. Enumerable.Range(0, Math.Max(count, 0)).Select(_ => Instantiate(template, root.Transform))];
        Array.ForEach(stars, star => star.SetActive(true));
        return stars;
    }

    protected override void OnDisable() => StopRarity();

    protected void ShowPicture(Texture texture)
    {
        SetTexture(image, texture);
        SetActive(image, true);
        SetActive(imageDefault, false);
    }

    /// <summary>
    /// Shows or hides the movie-still mark. On a card that a button holds, a tap on the mark is the card's own tap, as anywhere on it;
    /// elsewhere it is the screen's control for the still where the screen has one (<see cref="SetMovieStillMarkAction"/>), and on a card
    /// that takes no tap, such as a gift on offer, it says what the mark means.
    /// </summary>
    protected void ShowMovieStillMark(bool shown)
    {
        SetActive(movieStillMarkObj, shown);
        if (!shown || movieStillMarkObj is not { } mark)
        {
            return;
        }

        var held = mark.Transform.Parent?.SceneObject.GetComponentInParent<Selectable>() is not null;
        mark.RaycastTarget = !held;
        if (!held)
        {
            SetButtonListener(mark.SceneObject.GetOrAddComponent<PushButton>(), () => (movieStillMarkAction ?? ExplainMovieStill)());
        }
    }

    /// <summary>What a tap on the movie-still mark does: the screen's own control for the still, or, without one, a word on the mark.</summary>
    public void SetMovieStillMarkAction(Action? action) => movieStillMarkAction = action;

    /// <summary>Says what the movie-still mark means.</summary>
    public static void ExplainMovieStill() => ToastCommonManager.SetToastCommon(LocalizeManager.Get("CARDVIEW_MOVIE_STILL_MARK"));

    protected void ShowBorder(int rarity)
    {
        for (var index = 0; index < rarityBorders.Length; index++)
        {
            SetActive(rarityBorders[index], index == rarity - 1);
        }
    }

    protected void PlayRarity(RarityAnimation.CardSize size, bool isURPlus, bool isDistribution = false)
    {
        StopRarity();
        coRarityAnim = SceneManager.StartRoutineByInstance(RarityAnimation.Play(rarityAnm, size, isURPlus, isDistribution), this);
    }

    protected void StopRarity()
    {
        StopRoutine(coRarityAnim);
        coRarityAnim = null;
    }
}
