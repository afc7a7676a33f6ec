/*
 * Names the template that a note is made from and loads it. GetNotesPrefabName joins a prefix
 * chosen by kind to a number that GetTemplateNumber draws from velocity, attribute, stage and
 * boss. LoadNotesPrefabAsync is a routine that hands its result to onLoaded, and notesPrefabList
 * keeps what was loaded for later notes.
 */
using MIRLAK.AssetBundle;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.MusicScoreSO.VelocityNotesType;
using Numbers = RhythmGame.MusicScoreSO.NotesPrefabBaseNumber;

namespace RhythmGame;

public sealed partial class NotesManager
{
    private const string EnemyPrefix = "Enemy";
    private const string BuiltInNotesFolder = "RhythmGame/Notes/";
    /// <summary>
    /// Attributes are added within a family's hundred, so one of 100 or more would run into the
    /// next family.
    /// </summary>
    private const int FamilyStep = 100;

    /// <summary>The name of a note's template, such as Notes100104; null for a row that never makes an object.</summary>
    public static string? GetNotesPrefabName(NotesData data, int stage, bool isBigBoss, int bossCharacterID)
    {
        var prefix = data.notesType switch
        {
            NotesType.BeginLongTap or NotesType.EndLongTap or NotesType.ComboUp or NotesType.MultiTap or NotesType.BossNormal
                or NotesType.Normal => "Notes",
            NotesType.FeverUp => "Fever",
            NotesType.BeginBarrage or NotesType.EndBarrage or NotesType.BossEntering => EnemyPrefix,
            NotesType.Obstacle => "Hurdle",
            NotesType.Healing or NotesType.ScoreUp => "Present",
            _ => null,
        };
        var number = GetTemplateNumber(data, stage, isBigBoss, bossCharacterID);
        // Numbers above zero are padded to three digits, so 12 gives Enemy012, while 0 stays a
        // single digit.
        return prefix is null ? null : prefix + number.ToString(number > 0 ? "D3" : "D");
    }

    public IEnumerator LoadNotesPrefabAsync(
        NotesData data, int stage, bool isBigBoss, int bossCharacterID, Action<NotesObject?> onLoaded, bool debugBoss)
    {
        if (data.notesType == NotesType.None || (debugBoss && data.velocity == None))
        {
            onLoaded(null);
            yield break;
        }

        // A kind without a name ends the routine without calling onLoaded, unlike the case above,
        // which reports null.
        if (GetNotesPrefabName(data, stage, isBigBoss, bossCharacterID) is not { } name)
        {
            yield break;
        }

        // The prefix decides the whole route: enemies keep the case of their asset name, skip the
        // built-in folder and load from the boss bundle.
        var isEnemy = name.StartsWith(EnemyPrefix, StringComparison.Ordinal);
        var assetName = isEnemy ? name : name.ToLowerInvariant();
        // Cheapest source first: templates already held, then the built-in folder, and only then a
        // bundle. The list is searched by the name before it is lowercased.
        var template = notesPrefabList.Find(known => known.Name == name) ?? (isEnemy ? null : Resources.Load<NotesObject>(BuiltInNotesFolder + assetName));
        if (template == null)
        {
            var bundle = isEnemy ? Utility.GetRhythmGameBossEnemyPrefabAssetBundleName(name) : Utility.GetRhythmGameNotesAssetBundleName(name);
            var load = AssetBundles.Manager.LoadAsset(bundle, assetName);
            // The asset can be read only after this wait. If it is missing or has no NotesObject,
            // the template stays null and onLoaded receives null.
            yield return load;
            template = load.GetAsset<SceneObject>()?.GetComponent<NotesObject>();
        }

        // Checked again after the wait, since another run may have added the same template
        // meanwhile.
        if (template != null && !notesPrefabList.Contains(template))
        {
            notesPrefabList.Add(template);
        }

        // A nameless enemy's template holds both of its roles.
        onLoaded(!isEnemy ? template
            : data.notesType == NotesType.BossEntering ? template?.GetComponent<BossEnemyNotes>() : template?.GetComponent<BarrageNotes>());
    }

    private static int GetTemplateNumber(NotesData data, int stage, bool isBigBoss, int bossCharacterID)
    {
        // A boss entry without a velocity is numbered as BossEnter; otherwise the None arm would
        // use the note's id.
        var velocity = data is { velocity: None, notesType: NotesType.BossEntering } ? BossEnter : data.velocity;
        // A big boss's entry uses its character ID as it stands, without attribute. Small notes
        // take family stage + 1, medium ones MediumFamily, so stage 2 gives 3 and 5.
        return velocity switch
        {
            None => data.id,
            BossEnter => isBigBoss ? bossCharacterID : Coloured(Numbers.BossCharacter),
            LongStart or LongStartBottom or LongEnd or LongEndBottom => Coloured(Numbers.LongTapNotes),
            NormalSizeM1 or NormalSizeM2 or CurveFromBottomSizeM1 or CurveFromBottomSizeM2 or CurveFromTopSizeM1 or CurveFromTopSizeM2
                or BoundSizeM1 or BoundSizeM2 => Coloured(Numbers.NormalNotesM, MediumFamily(stage)),
            NormalSizeS1 or NormalSizeS2 or CurveFromBottomSizeS1 or CurveFromBottomSizeS2 or CurveFromTopSizeS1 or CurveFromTopSizeS2
                or BoundSizeS1 or BoundSizeS2 =>
                data.notesType == NotesType.MultiTap ? Coloured(Numbers.MultiTapNotes) : Coloured(Numbers.NormalNotesS, stage + 1),
            ScoreUp => (int)Numbers.ScorePlusNotes,
            Obstacle => (int)Numbers.ObstacleNotes,
            Fever => (int)Numbers.FeverNotes,
            ComboUp => (int)Numbers.ComboUpNotes,
            Healing => (int)Numbers.HealingNotes,
            BarrageStart or BarrageEnd => Coloured(Numbers.BarrageNotes),
            BossNormalNotes or BossCurveNotes or BossBoundNotes =>
                isBigBoss ? Coloured(Numbers.BossNotes, bossCharacterID) : Coloured(Numbers.MidBossNotes),
            Surprise1 or Surprise2 => Coloured(Numbers.SurpriseNotes),
            _ => 0,
        };

        // Family 5 with attribute 4 adds 5 * 100 + 4 = 504 to the first number.
        int Coloured(Numbers first, int family = 0) => (int)first + (family * FamilyStep) + (int)data.attribute;
    }

    // The fourth family belongs to the nameless boss.
    private static int MediumFamily(int stage) => stage switch
    {
        0 or 1 => stage + 1,
        2 => 5,
        3 => 3,
        _ => stage + 2,
    };
}
