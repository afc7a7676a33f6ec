namespace Hexmoor.Engine;

/// <summary>Which characters an input field takes, and how it shows them.</summary>
public enum InputContent
{
    Standard,
    Digits,
    Alphanumeric,
    Password,
}
