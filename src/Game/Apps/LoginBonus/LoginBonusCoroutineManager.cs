namespace MIRLAK.LoginBonus;

/// <summary>Hosts the routines of the login-bonus presentation, so that they outlive the views that start them.</summary>
public sealed class LoginBonusCoroutineManager : BehaviourSingleton<LoginBonusCoroutineManager>;
