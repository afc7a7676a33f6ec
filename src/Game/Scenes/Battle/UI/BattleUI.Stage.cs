/*
 * Swaps the stage's parts and hands its timing to stageAnim. For a change, SetStageAttribute
 * stores a callback and PlayStageChange then plays the clip that fires it, replacing model,
 * curtain and title together. SetStageModel fills currentStageModel and stageUI, DestroyStageModel
 * clears both, and the fever methods reach the model's filter and lights through stageUI.
 */
namespace MIRLAK.SceneBattle.UI;

// The stage: its model or flat background, its curtain and title, its entrance, change and exit, and the fever look.
public partial class BattleUI
{
    public const string FeverCurtainColor = "#595959";

    public void SetStageModel(int stageSins)
    {
        // The old stage is destroyed only once its replacement is in hand, so a missing resource,
        // prefab or background leaves the current one standing.
        if (Loader.BattleLoader.GetStageResource(stageSins) is not { } resources)
        {
            return;
        }

        if (!IsSimpleDisplay)
        {
            if (resources.stagePrefab is not { } template)
            {
                return;
            }

            DestroyStageModel();
            currentStageModel = Instantiate(template, stageParentTrans);
            // Null if the prefab carries no such component; the fever look then skips the filter
            // and lights.
            stageUI = currentStageModel.GetComponent<BattleStageUI>();
            currentStageModel.Transform.SetAsFirstSibling();
        }
        else if (resources.texturestageBg is { } background)
        {
            // The flat background has no model, so stageUI stays null after this and fever changes
            // only the curtain and the fever objects.
            DestroyStageModel();
            SetTexture(imageBgReduction, background);
            SetActive(imageBgReduction, true);
        }
    }

    public void SetStageCurtain(int stageSins, int boss)
    {
        if (Loader.BattleLoader.GetStageResource(stageSins)?.stageCurtainTex is { } curtainTexture)
        {
            SetTexture(stageCurtainTex, curtainTexture);
        }
    }

    public void SetStageTitle(int attribute) => stageTitleUI?.Set(attribute);

    /// <summary>What the stage-change clip swaps in at its moment.</summary>
    public void SetStageAttribute(int sins)
    {
        if (stageAnim is not null)
        {
            // Assigned, not added, so a later call replaces the earlier swap. The boss flag is
            // read when the clip fires, and counts as 0 if there is no stage.
            stageAnim.OnStageChange = () =>
            {
                SetStageModel(sins);
                SetStageCurtain(sins, BattleSystem.stageData.stage?.is_boss ?? 0);
                SetStageTitle(sins);
            };
        }
    }

    public IEnumerator PlayStageChange(int nextSins)
    {
        if (stageAnim is null)
        {
            yield break;
        }

        // The callback must be in place before the clip starts, since the clip calls it partway
        // through.
        SetStageAttribute(nextSins);
        yield return stageAnim.PlayStageChange();
    }

    public IEnumerator PlayStageIn(bool bBattleCut)
    {
        if (stageAnim is null)
        {
            yield break;
        }

        stageAnim.OnBoostAct = BattleStartBoostAnim;
        yield return stageAnim.PlayStageIn(bBattleCut);
    }

    public IEnumerator PlayStageOut()
    {
        if (stageAnim is not null)
        {
            yield return stageAnim.PlayStageOut();
        }
    }

    public IEnumerator PlayTimeupAnim()
    {
        if (textDirectionUI is not null)
        {
            yield return textDirectionUI.PlayTimeupAnim();
        }
    }

    /// <summary>Takes the time-up, win and lose words off the stage.</summary>
    public void ClearTexts() => textDirectionUI?.Init();

    public void SetWinOrLose(bool isWin)
    {
        if (textDirectionUI is null)
        {
            return;
        }

        // Pausing comes off the back key before the result words show, so the key cannot open the
        // pause dialog over them.
        BackButtonManager.DelItemBackAction(OnClick_Pause);
        textDirectionUI.SetWinOrLose(isWin);
    }

    public IEnumerator FeverStart()
    {
        SetActive(feverTime, true);
        if (curtain is not null && Color.TryParse(FeverCurtainColor, out var dark))
        {
            curtain.Color = dark;
        }

        if (stageUI is not null)
        {
            stageUI.setFeverFilterEnable = true;
        }

        // The dark curtain and filter come with the clip, the lights and feverTop only after it. A
        // missing clip counts as not playing, so they follow at once.
        while (feverTime?.IsPlaying == true)
        {
            yield return null;
        }

        SetActive(feverTop, true);
        if (stageUI is not null)
        {
            stageUI.setFeverLightEnable = true;
        }
    }

    public void FeverEnd()
    {
        // Filter and lights go off together, whether or not FeverStart had got as far as the
        // lights.
        if (curtain is not null)
        {
            curtain.Color = curtainBaseColor;
        }

        SetActive(feverTop, false);
        if (stageUI is not null)
        {
            stageUI.setFeverFilterEnable = false;
            stageUI.setFeverLightEnable = false;
        }
    }

    /// <summary>
    /// Both references are cleared together, so the fever methods cannot reach into a destroyed
    /// model.
    /// </summary>
    private void DestroyStageModel()
    {
        if (currentStageModel != null)
        {
            Destroy(currentStageModel);
        }

        (currentStageModel, stageUI) = (null, null);
    }
}
