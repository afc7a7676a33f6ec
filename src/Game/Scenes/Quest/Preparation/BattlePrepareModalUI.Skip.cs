namespace MIRLAK.SceneQuest.UI;

// Finishing a battle without playing it, from the team page.
public sealed partial class BattlePrepareModalUI
{
    public void OnBattleCutButton() => NotBuilt.Yet("Battle skip");

    public IEnumerator PlayResult() => NotBuilt.Routine("Battle skip");

    public void UpdateChallengeMapLayout() => Array.ForEach(challengeMapApLayoutList, layout => layout.ChallengeMapUI?.SetActiveDisabledPlusButtonObj());
}
