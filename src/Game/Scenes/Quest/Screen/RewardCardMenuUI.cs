using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Shows the first three cards that the map drops, the earliest on top, and opens their list.</summary>
public sealed class RewardCardMenuUI : UIBase
{
    [Bound] private RawImage[] cardIcons = [];
    [Bound] private PushButton buttonCardReward = null!;

    public static void OnButton()
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        QuestSystem.IsPushDropCardButton = QuestSystem.IsPushDropCardButtonFromMap = !BattlePrepareModalSetting.CloseIfOpen();
    }

    public void Initialize() => SetButtonListener(buttonCardReward, OnButton);

    public void UpdateDropCard()
    {
        var cards = DropCard.Of((ComaDataManager.ShownMode?.part).Rows()).Take(cardIcons.Length).Reverse().ToList();
        SetActive(buttonCardReward, cards.Count > 0);
        foreach (var (index, icon) in cardIcons.Index())
        {
            SetActive(icon, index < cards.Count);
            cards.ElementAtOrDefault(index)?.ShowIn(icon);
        }
    }
}
