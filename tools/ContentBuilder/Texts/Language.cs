namespace Hexmoor.ContentBuilder;

/// <summary>The languages that content is written in, named as the game names them.</summary>
public enum Language
{
    English,
    Japanese,
}
