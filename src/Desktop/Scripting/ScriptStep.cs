using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Desktop.Scripting;

/// <summary>One instruction of an input script; <see cref="Line"/> is its 1-based line for messages.</summary>
public abstract record ScriptStep(int Line);

/// <summary>Lets <see cref="Frames"/> frames pass before the next step.</summary>
public sealed record WaitStep(int Line, int Frames) : ScriptStep(Line);

public sealed record KeyStep(int Line, Keys Key, bool Down) : ScriptStep(Line);

public sealed record PointerMoveStep(int Line, Vector2 Position) : ScriptStep(Line);

public sealed record PointerButtonStep(int Line, bool Down) : ScriptStep(Line);

/// <summary>Moves the pointer onto the centre of the UI element at <see cref="Path"/>, found when the step runs.</summary>
public sealed record PointAtStep(int Line, string Path) : ScriptStep(Line);

public sealed record ScreenshotStep(int Line, string File) : ScriptStep(Line);

public sealed record QuitStep(int Line) : ScriptStep(Line);

/// <summary>Types text into the text input that has the focus, as the keyboard would.</summary>
public sealed record TypeStep(int Line, string Text) : ScriptStep(Line);

/// <summary>Reports where the object at <see cref="Path"/> is, in the world and in the window.</summary>
public sealed record WhereStep(int Line, string Path) : ScriptStep(Line);

/// <summary>Puts the player at the door of the world object <see cref="Name"/> (a path, or the end of one).</summary>
public sealed record GotoStep(int Line, string Name) : ScriptStep(Line);

/// <summary>Fails the script unless the shown label at <see cref="Path"/> reads <see cref="Text"/>.</summary>
public sealed record ExpectStep(int Line, string Path, string Text) : ScriptStep(Line);

/// <summary>Writes the preference <see cref="Key"/> before the first frame, typed as the game's snapshot table types it.</summary>
public sealed record PrefStep(int Line, string Key, string Value) : ScriptStep(Line);

/// <summary>Writes the save file <see cref="FileName"/> before the first frame.</summary>
public sealed record RecordStep(int Line, string FileName, string Json) : ScriptStep(Line);

/// <summary>Moves the pointer onto the one shown, enabled button whose label contains <see cref="Text"/>.</summary>
public sealed record PressStep(int Line, string Text) : ScriptStep(Line);

/// <summary>Prints every shown label under <see cref="Path"/>, or under every root when it is null.</summary>
public sealed record LabelsStep(int Line, string? Path) : ScriptStep(Line);
