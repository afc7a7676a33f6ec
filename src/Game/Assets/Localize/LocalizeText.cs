using MIRLAK.Localize;

namespace UI;

/// <summary>Gives the label on its object the text of a key, for words that a template owns and no view sets.</summary>
public sealed class LocalizeText : Behaviour
{
    [Bound] private string key = "";

    protected override void OnCreate() => GetComponent<Label>()?.Text = LocalizeManager.Get(key);
}
