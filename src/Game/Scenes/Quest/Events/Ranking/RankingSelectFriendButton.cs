/*
 * Shows the label, the box and its mark as told, while the checked state itself is kept by
 * RankingWindow, which calls SetCheck after a change.
 */
using UI;
using MIRLAK.Network.Response;
namespace MIRLAK.SceneQuest.UI.Event.Ranking;

/// <summary>The friends' check box of the tier window.</summary>
public sealed class RankingSelectFriendButton : UIBase
{
    [Bound] private TextButton? textButton;
    [Bound] private SceneObject? goCheckRoot;
    [Bound] private SceneObject? goCheck;

    public void Init(string text, Action onClick) => textButton?.Init(text, onClick);

    public void SetCheckRoot(bool shown) => SetActive(goCheckRoot, shown);

    public void SetCheck(bool on) => SetActive(goCheck, on);
}
