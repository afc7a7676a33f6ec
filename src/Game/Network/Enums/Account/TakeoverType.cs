namespace MIRLAK.Network;

/// <summary>The way an account is carried over to another device.</summary>
public enum TakeoverType
{
    TakeoverCode = 1,
    Facebook = 2,
    Twitter = 3,
    Instagram = 4,
    Pinterest = 5,
    SignInWithApple = 6,
}
