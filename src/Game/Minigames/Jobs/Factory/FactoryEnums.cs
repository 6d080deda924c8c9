namespace Game.Minigames.Jobs.Factory;

/// <summary>Where a part is on the line.</summary>
public enum CurrentPartProcessStage { NoStage = 0, MovingToWorker = 1, Processing = 2, Destroying = 3 }

/// <summary>What a station is doing.</summary>
public enum WorkerWorkingState { NoState = 0, StartProcess = 1, Processing = 2, ProcessEnd = 3 }

/// <summary>Index of the factory HUD's clip list.</summary>
public enum FAudioClipIdent { Ber = 0, End = 1 }
