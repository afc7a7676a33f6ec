namespace MIRLAK.Option.Modal;

/// <summary>Which characters' icons a grid shows. All is the first eight bits only: characters 1 to 7 and the others.</summary>
[Flags]
public enum IconFilterType : ushort
{
    Chara1 = 1,
    Chara2 = 2,
    Chara3 = 4,
    Chara4 = 8,
    Chara5 = 16,
    Chara6 = 32,
    Chara7 = 64,
    Other = 128,
    All = 255,
    Chara8 = 256,
    Chara9 = 512,
    Chara10 = 1024,
    Chara11 = 2048,
    Chara12 = 4096,
}
