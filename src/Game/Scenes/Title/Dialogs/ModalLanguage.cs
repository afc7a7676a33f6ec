using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Option.System;

namespace MIRLAK.SceneTitle;

/// <summary>The title's choice of language. A choice holds at once, and closes the dialog.</summary>
public sealed class ModalLanguage : ModalBase
{
    [Bound] private LanguageView? view;

    private bool bSetBackAction;
    private bool isClosing;

    /// <summary>Runs after a choice, for the opener to set its texts again.</summary>
    public Action? OnChanged { get; set; }

    /// <param name="bSameSelectEnable">Whether tapping the present language confirms it.</param>
    /// <param name="bSetBackAction">Whether the back key confirms it.</param>
    public IEnumerator Open(bool bSameSelectEnable, bool bSetBackAction)
    {
        this.bSetBackAction = bSetBackAction;
        yield return null;
        view?.Init(bSameSelectEnable);
        view?.SetToggleListeners(Changed);
        if (bSetBackAction)
        {
            BackButtonManager.SetBackAction(OnBackButton);
        }

        yield return Open();
    }

    public override IEnumerator Close()
    {
        if (bSetBackAction)
        {
            BackButtonManager.DelBackAction(OnBackButton);
        }

        yield return base.Close();
        Destroy(SceneObject);
    }

    /// <summary>One tap reports two toggles, the one going off and then the chosen one: the last report holds.</summary>
    public void Changed(LanguageId languageId)
    {
        SaveData.Instance.userData.LanguageId = languageId;
        SaveData.Instance.Save();
        UserSetConfig.Of(ConfigTypeId.Language, (int)languageId).Send(QueueType.Sync);
        OnChanged?.Invoke();
        if (!isClosing)
        {
            isClosing = true;
            StartRoutine(Close());
        }
    }

    public void OnBackButton() => Changed(SaveData.Instance.userData.LanguageId);
}
