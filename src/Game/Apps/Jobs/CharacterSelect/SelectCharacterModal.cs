using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneJOBS.UI.Modal.CharacterSelect;

/// <summary>What the details dialog hands the character selection: the tapped slot's character, the others', and the job.</summary>
public sealed class OptionSelectCharacter
{
    public int selectedID;
    public List<int> othersSelectedIDs = [];
    public int jobID;
}

/// <summary>
/// The choice of a slot's character: every character the player has, with the one in the slot, those in the job's other slots, the
/// job's favourites and those busy in another job marked. A free character is handed back; a busy one only tells why not.
/// </summary>
public sealed class SelectCharacterModal : JobsDialog<SelectCharacterModal>
{
    private const string InClip = "Wid_In";
    private const string OutClip = "Wid_Out";

    [Bound] private SceneObject? iconTemplate;
    [Bound] private RectTransform? rootCharacter;
#pragma warning disable CS0169 // Laid out by the template: no step changes it.
    [Bound] private Image? iconHeader;
#pragma warning restore CS0169
    [Bound] private PushButton? buttonClose;
    [Bound] private ClipPlayer? animWid;
    [Bound] private Color[] nameColors = [];

    private readonly List<SelectCharaIcon> iconList = [];

    public Action<int>? buttonIconCharaAction { get; set; }

    public Action? buttonAction { get; set; }

    public IReadOnlyList<SelectCharaIcon> Icons => iconList;

    public void Initialize()
    {
        Register();
        SetActive(iconTemplate, false);
        SetButtonListener(buttonClose, () =>
        {
            SePlayer.PlaySE(SeId.Cancel);
            StartRoutine(CloseProc());
        });
    }

    public void Open(BehaviourBase? host, OptionSelectCharacter option)
    {
        if (host != null)
        {
            host.StartRoutine(OpenProc(host, option));
        }
    }

    public void Close() => StartRoutine(CloseProc());

    /// <summary>The name colour of a character number from 1 to 12; white for any other.</summary>
    public Color CharacterColor(int no) => no is >= 1 and <= 12 && no <= nameColors.Length ? nameColors[no - 1] : Color.White;

    public IEnumerator OpenProc(BehaviourBase host, OptionSelectCharacter option)
    {
        CreateIcons(host, option);
        SetActive(this, true);
        if (animWid != null)
        {
            EventSystemInstance.Enabled = false;
            yield return animWid.PlayToEnd(InClip);

            EventSystemInstance.Enabled = true;
        }

        PushBackAction();
    }

    public IEnumerator CloseProc()
    {
        EventSystemInstance.Enabled = false;
        ReleaseIcon();
        if (animWid != null)
        {
            yield return animWid.PlayToEnd(OutClip);
        }

        EventSystemInstance.Enabled = true;
        SetActive(this, false);
    }

    public void CreateIcons(BehaviourBase host, OptionSelectCharacter option)
    {
        if (rootCharacter == null || iconTemplate == null || JobDataManager.GetJob(option.jobID) is not { } job)
        {
            return;
        }

        foreach (var character in CharacterManager.All)
        {
            var id = character.CharaId;
            if (Instantiate<SelectCharaIcon>(iconTemplate, rootCharacter) is not { } icon)
            {
                continue;
            }

            SetActive(icon, true);
            var select1 = id == option.selectedID;
            var select2 = !select1 && option.othersSelectedIDs.Contains(id);
            icon.Set(host, id, job.IsBonusByCharaID(id), select1, select2);
            icon.ColorTextName = CharacterColor(id);
            icon.buttonCharaAction = chosen =>
            {
                buttonIconCharaAction?.Invoke(chosen);
                StartRoutine(CloseProc());
            };
            iconList.Add(icon);
        }
    }

    public void ReleaseIcon()
    {
        for (var i = iconList.Count - 1; i >= 0; i--)
        {
            Destroy(iconList[i].SceneObject);
        }

        iconList.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BackAction = () =>
        {
            SePlayer.PlaySE(SeId.Cancel);
            StartRoutine(CloseProc());
        };
    }
}
