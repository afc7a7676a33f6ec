using System.Globalization;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The chain count and its bonus; its out clip's event starts the bonus count.</summary>
public class BattleScoreChainUIAnimation : UIBase
{
    public const string ChainInClip = "Skill_Chain_In";
    public const string ChainOutClip = "Skill_Chain_Out";

    [Bound] private ClipPlayer? anim;
    [Bound] private Label? chainLbl;
    [Bound] private Label? bonusLbl;

    public Action? ScoreAction { get; set; }

    /// <summary>A bonus whose plain text has four characters keeps two decimals (1.25), any other one (1.5, 2, 1.125).</summary>
    public static string BonusText(float bonus) =>
        bonus.ToString(CultureInfo.InvariantCulture).Length == 4
            ? bonus.ToString("#.00", CultureInfo.InvariantCulture)
            : bonus.ToString("#.0", CultureInfo.InvariantCulture);

    public void ChainIn(int chain, float bonus)
    {
        if (chain < 2)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        SetText(chainLbl, chain.ToString(CultureInfo.InvariantCulture));
        SetText(bonusLbl, BonusText(bonus));
        anim?.Play(ChainInClip);
    }

    public void ChainOut(Action? action)
    {
        ScoreAction = action;
        anim?.Play(ChainOutClip);
    }

    public void ScoreActionStart() => ScoreAction?.Invoke();
}
