namespace Game.Player;

/// <summary>The no-consumption modes the phone company turns on inside its tower.</summary>
public enum PlayerBuffModeIdent
{
    No = 0,
    NoConsumeSatietyMode = 1,
    NoConsumeHealthyMode = 2,
    NoConsumeMoodMode = 3,
    FreeFacilityMode = 4,
    End = 5,
}
