using MIRLAK.SceneCardStory.Data;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneCardStory.Sequence;

/// <summary>The card whose detail is shown first, and how far its list was scrolled (1 is the top).</summary>
public sealed class OptionDetail : SequenceOptionBase
{
    public CardData? cardData;
    public float verticalNormalizedPosition = 1;
}

/// <summary>A search: its text, how far its detail list was scrolled, the card last opened from its results, and the detail it came from.</summary>
public sealed class OptionHashtag : SequenceOptionBase
{
    public string tag = "";
    public float verticalNormalizedPosition = 1;
    public CardData? selectDetailCardData;
    public OptionDetail? optionDetail;
}
