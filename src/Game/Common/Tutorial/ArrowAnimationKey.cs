namespace MIRLAK.Tutorial;

/// <summary>The gesture that an arrow shows.</summary>
public enum ArrowAnimationKey
{
    Tap,
    LongTap,
    Swipe,
    Wait,
    OneTapNotes,
    LongTapNotes,
}
