/*
 * ResultRewardUI makes one of these rows per reward, hangs the icon or card parts under one of the
 * two parents, and calls Init for the boost marks. ResultUI later starts the entrance clip, or
 * Skip poses it at its end.
 */
using MIRLAK.Localize;

namespace MIRLAK.SceneBattle.UI;

/// <summary>One reward of the result, with its boost marks.</summary>
public class ResultRewardBarUI : UIBase
{
    [Bound] private ClipPlayer? anim;
    [Bound] private RectTransform parentTrans = null!;
    [Bound] private RectTransform cardPartsTrans = null!;
    [Bound] private SceneObject? cardBoostObj;
    [Bound] private Label? textCardBoost;
    [Bound] private SceneObject? eventBoost;

    public Transform ItemParent => parentTrans;

    public Transform CardPartsParent => cardPartsTrans;

    /// <summary>
    /// The two marks are independent. With a cardBoostNum of 0 the card mark is hidden and its
    /// label keeps its old text.
    /// </summary>
    public void Init(bool isBoost, int cardBoostNum)
    {
        SetActive(eventBoost, isBoost);
        SetActive(cardBoostObj, cardBoostNum >= 1);
        if (cardBoostNum >= 1)
        {
            SetText(textCardBoost, string.Format(LocalizeManager.Get("BATTLE_RESULT_CARD_BOOST_NUM"), cardBoostNum));
        }
    }

    public void PlayRewardAnim()
    {
        if (anim is not null)
        {
            anim.Enabled = true;
            anim.Play();
        }
    }

    /// <summary>The row stands as its entrance leaves it.</summary>
    public void Skip()
    {
        if (anim is not null && anim.States is [var entrance, ..])
        {
            anim.Enabled = true;
            anim.Play(entrance.Name);
            // Sampling at the full length applies the last pose at once, with no frames of the
            // entrance in between.
            entrance.Time = entrance.Length;
            anim.Sample();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(parentTrans.SceneObject, true);
        SetActive(cardPartsTrans.SceneObject, true);
    }
}
