using MIRLAK.Localize;

namespace MIRLAK.SceneBattle.UI;

/// <summary>One line of an event's boost: what it raises, the sign and the rate. The screens that show it fill the first and the last.</summary>
public class EventBoostInfoUI : UIBase
{
    [Bound] public Label? textInfo;
    [Bound] public Label? textBoostNum;
    [Bound] private Label? textKakeru;

    protected override void OnCreate() => SetText(textKakeru, LocalizeManager.Get("BATTLE_RESULT_REWARD_BOOST_KAKERU"));
}
