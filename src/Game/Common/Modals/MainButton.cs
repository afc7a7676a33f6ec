namespace Common.Modal;

/// <summary>Marks the button drawn as a screen's main action, which Space and Enter press in a dialog that holds one.</summary>
public sealed class MainButton : BehaviourBase;
