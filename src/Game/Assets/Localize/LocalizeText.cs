using MIRLAK.Localize;

namespace UI;

/// <summary>Gives the label on its object the text of a key, for words that a template owns and no view sets.</summary>
public sealed class LocalizeText : Behaviour
{
    [Bound] private string key = "";

    /// <summary>The words that it gives its label, in the language played.</summary>
    public string Text => LocalizeManager.Get(key);

    protected override void OnCreate() => GetComponent<Label>()?.Text = Text;
}
