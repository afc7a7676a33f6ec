/*
 * Registers a factory for each messenger step and settles which one runs first. Start fills the
 * table, lets StartRule replace the requested step and option when the scene has a top view, and
 * only then hands over to the base. Execute notes the step in the messenger's state on its way to
 * the base.
 */
using MIRLAK.Util.Sequence;

namespace SNS.Sequence;

/// <summary>Runs the messenger's steps, and opens on the chat that a link, a notice or an invitation asks for.</summary>
public sealed class SequenceManager : SequenceManagerBase<SceneSNS>
{
    public override void Start(SceneSNS scene, int seq, SequenceOptionBase? option)
    {
        seqs.Clear();
        seqs[(int)Sequence.Top] = () => new SequenceTop();
        seqs[(int)Sequence.Talk] = () => new SequenceTalk();
        seqs[(int)Sequence.MemoryBoxScript] = () => new SequenceMemoryBoxScript();
        seqs[(int)Sequence.MemoryBoxList] = () => new SequenceMemoryBoxList();
        if (scene.TopVC is { } top)
        {
            (seq, option) = StartRule(scene, top, seq, option);
        }

        base.Start(scene, seq, option);
    }

    public override void Execute(int seq, SequenceOptionBase? option = null)
    {
        // Recorded before the base call, so the state already names the new step while that step
        // starts. Without a scene only the record is skipped.
        if (scene is { } messenger)
        {
            messenger.State.seq = seq;
            messenger.State.sequenceOption = option;
        }

        base.Execute(seq, option);
    }

    /// <summary>
    /// The order decides: a start collection id of 1 or more wins over an invitation's state. A
    /// lookup that finds no row falls back to the step and option that were asked for.
    /// </summary>
    private static (int Seq, SequenceOptionBase? Option) StartRule(SceneSNS scene, Top.TopViewController top, int seq, SequenceOptionBase? option)
    {
        if (SceneSNS.PlayStartCollectionId >= 1)
        {
            return top.GetItem(SceneSNS.PlayStartCollectionId) is { } row ? Talk(row) : (seq, option);
        }

        switch (SceneSNS.InviteDateState)
        {
            case InviteDateState { masterInviteDate: { } master }:
                return top.GetItemByInviteDate(master.collection_id) is { } invited ? Talk(invited) : (seq, option);
            // A replay that began in a chat (prevState 1) reopens that chat. This narrower pattern
            // has to stand before the general one below, which would match it as well.
            case InviteDateStateForMemoryBox { prevState: (int)Sequence.Talk } replayed:
                return top.GetItemByRoomId(replayed.roomId) is { } room
                    ? ((int)Sequence.Talk, new OptionTalk
                    {
                        scenarioCode = replayed.mainScenarioCode,
                        historyBar = room,
                        bFromHistory = true,
                        initKind = MIRLAK.Chat.Room.MemoryBox.MemoryBoxList.Kind.Phone,
                    })
                    : (seq, option);
            case InviteDateStateForMemoryBox replayed:
                scene.TabVC?.SetSelect(1, true);
                return ((int)Sequence.MemoryBoxList, new OptionMemoryBoxList
                {
                    roomId = replayed.roomId,
                    initKind = MIRLAK.Chat.Room.MemoryBox.MemoryBoxList.Kind.Phone,
                });
            default:
                return (seq, option);
        }
    }

    private static (int, SequenceOptionBase?) Talk(History.HistoryBar row) =>
        ((int)Sequence.Talk, new OptionTalk { scenarioCode = row.ScenarioCode, historyBar = row });
}
