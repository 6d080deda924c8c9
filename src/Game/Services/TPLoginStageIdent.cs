namespace Game.Services;

/// <summary>The stages of the sign-in scene.</summary>
public enum TPLoginStageIdent
{
    Checking = 0,
    NotLogin = 1,
    Logging = 2,
    LoginSucc = 3,
    End = 4,
}
