/*
 * Shows one character's pictures on a toggle and reports the character's number when the toggle
 * goes on. Initialize may run again for another character, because it replaces the number, the
 * pictures and the listener. SetToggleActive chooses the icon from code by setting the toggle
 * itself.
 */
using MIRLAK.SceneVidivozu.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One character of the costume dialog's strip. Members of the team carry a mark.</summary>
public sealed class CharaListIconUI : UIBase
{
    public static readonly float IconSizeWidth = 100.0f;

    [Bound] private RectTransform rectSelf = null!;
    [Bound] private Toggle toggle = null!;
    [Bound] private SceneObject rootUnSelectIcons = null!;
    [Bound] private SceneObject rootSelectedIcons = null!;
    [Bound] private SceneObject imageCheckMark = null!;
    [Bound] private RawImage[] imageCharaIcons = [];

    public int CharaID { get; private set; }

    public RectTransform RectSelf => rectSelf;

    public bool IsOn => toggle.IsOn;

    public void Initialize(int charaNo, bool isTeamMember, Action<int> toggleOnAction, bool select)
    {
        CharaID = charaNo;
        foreach (var image in imageCharaIcons)
        {
            image.Texture = null;
            CharacterSelectUI.LoadCharaIcon(charaNo, image);
        }

        // A listener left from an earlier call would report the previous character as well.
        toggle.ValueChanged.RemoveAllListeners();
        toggle.ValueChanged.AddListener(isOn =>
        {
            if (isOn)
            {
                SePlayer.PlaySE(SeId.Select);
                toggleOnAction(charaNo);
            }
        });
        // Set without notice, so that filling the icon neither plays the sound nor calls
        // toggleOnAction.
        toggle.SetWithoutNotify(select);
        SetActive(imageCheckMark, isTeamMember);
        SetActive(rootUnSelectIcons, !select);
        SetActive(rootSelectedIcons, select);
    }

    public void SetToggleActive() => toggle.IsOn = true;

    protected override void OnCreate() => toggle.SetWithoutNotify(false);
}
