namespace MIRLAK.SplashScreen;

/// <summary>The picture that covers an app while it starts.</summary>
public sealed class SplashScreenManager : BehaviourSingleton<SplashScreenManager>;
