/*
 * Registers a factory for each step, then starts either normally or, when a resume record exists,
 * in the recorded step with its option. Because each factory builds a new object, a step's own
 * state, such as SequenceDetail's close flag, starts out fresh.
 */
using MIRLAK.SceneCardStory.Data;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneCardStory.Sequence;

/// <summary>Runs the top, detail and search steps, and starts in the one that a story or an interruption left.</summary>
public sealed class SequenceManager : SequenceManagerBase<SceneCardStory>
{
    public override void Start(SceneCardStory scene)
    {
        seqs.Clear();
        seqs[(int)Sequence.Top] = () => new SequenceTop();
        seqs[(int)Sequence.Detail] = () => new SequenceDetail();
        seqs[(int)Sequence.Hashtag] = () => new SequenceHashtag();
        if (ResumeData.data?.sequenceData is not { } resumed)
        {
            base.Start(scene);
            return;
        }

        switch (resumed.option)
        {
            // The recorded card is looked up again by its id, while the scroll position is kept.
            // If any link in the pattern is null, the option is passed on unchanged.
            case OptionDetail { cardData.responseCard: { } entry } detail:
                detail.cardData = CardStoryData.GetCardData(entry.card_id);
                break;
            case OptionHashtag { optionDetail.cardData.responseCard: { } entry } hashtag:
                hashtag.optionDetail!.cardData = CardStoryData.GetCardData(entry.card_id);
                break;
        }

        Start(scene, resumed.seq, resumed.option);
    }
}
