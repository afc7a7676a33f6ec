/*
 * Runs the boss's warning banner and speech bubbles as routines. LoadBossCutInTextureAsync sets
 * the picture on the one shared banner, so it should finish before PlayBossCutInAnimation shows
 * it. Each line of speech gets a bubble of its own, which lives until its routine ends.
 */
using MIRLAK.Network.Response;
using RhythmGame.Common;
using RhythmGame.UI;

namespace RhythmGame;

public sealed partial class EffectUIManager
{
    private const int NamelessBossBaseId = 907;

    private readonly List<BossDialogueUI> createBossdialogues = [];

    [Bound] private BossCutInUI bossCutIn = null!;
    [Bound] private RectTransform rootBossDialogue = null!;
    [Bound] private BossDialogueUI prefabBossDialogue = null!;

    public IEnumerator LoadBossCutInTextureAsync(MasterBattleStage.List stage)
    {
        // A stage without a named boss counts from 907 by its first sin: sin 3 gives 910, and an
        // empty list falls back to 1, giving 908.
        var charaId = stage.is_boss == 1 ? stage.boss_character_id : NamelessBossBaseId + (stage.sins_list.list?.FirstOrDefault()?.sin ?? 1);
        var load = new AssetLoader().LoadBossCutIn(charaId);
        yield return load;
        bossCutIn.SetCutInImage(load.GetAsset<Texture>());
    }

    public void PlayBossCutInAnimation(string msg, BossCutInUI.MessageType type)
    {
        // With this preference off, the banner is skipped altogether.
        if (Preferences.IsBattleHightouch)
        {
            StartRoutine(PlayBossCutIn(msg, type));
        }
    }

    public void PlayBossDialogueAnimation(string text, RectTransform trackingTarget, Camera camera) =>
        StartRoutine(PlayBossDialogue(text, trackingTarget, camera));

    private IEnumerator PlayBossCutIn(string msg, BossCutInUI.MessageType type)
    {
        bossCutIn.SetMessage(type, msg);
        yield return Main.WaitForCallback(done => bossCutIn.PlayAnimation(true, done), bossCutIn);
        yield return new WaitForSeconds(LingerSeconds);
        bossCutIn.PlayAnimation(false, null);
    }

    private IEnumerator PlayBossDialogue(string text, RectTransform target, Camera camera)
    {
        var bubble = Instantiate(prefabBossDialogue, rootBossDialogue);
        bubble.PlayAnimation(text);
        createBossdialogues.Add(bubble);
        // Ends with the clip, or earlier if the target disappears, since there is then nothing to
        // follow.
        while (bubble.IsPlayingAnimation && target != null)
        {
            bubble.Transform.LocalPosition = rootBossDialogue.Locate(target, camera);
            yield return null;
        }

        // Taken off the list before it is destroyed, so that the list holds only living bubbles.
        createBossdialogues.Remove(bubble);
        Destroy(bubble.SceneObject);
    }
}
