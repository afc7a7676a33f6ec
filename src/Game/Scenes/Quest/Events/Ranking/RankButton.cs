/*
 * Labels a button with the top rank of a tier and hands the tier's number to the callback on a
 * press, keeping the label's first colour so that a reset can bring it back.
 */
using UI;
using MIRLAK.Network.Response;
using MIRLAK.Modal;
using RankingTier = MIRLAK.Network.Response.ReleaseEvent.List.Ranking.List;

namespace MIRLAK.SceneQuest.UI.Event.Ranking;

/// <summary>One tier in the window, labelled with its top rank.</summary>
public sealed class RankButton : UIBase
{
    [Bound] private Graphic? image;
    [Bound] private TextButton? textButton;

    private Color labelColor = Color.White;

    public void Init(RankingTier tier, Action<int>? onSelect) =>
        textButton?.Init(DialogText.Format("RANKING_MODAL_RANK_RANGE_TEXT", tier.rank_top.ToString("#,0")), () => onSelect?.Invoke(tier.no));

    /// <summary>
    /// RankingWindow calls this before the button returns to its pool, so the next tier does not
    /// inherit a changed tint or scale.
    /// </summary>
    public void ResetState()
    {
        textButton?.TextColor = labelColor;
        SetColor(image, Color.White);
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnCreate() => labelColor = textButton?.TextColor ?? Color.White;
}
