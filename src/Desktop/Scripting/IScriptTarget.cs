using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Desktop.Scripting;

/// <summary>What an input script acts on: the host's input, its screenshots and its life.</summary>
public interface IScriptTarget
{
    void SetKey(Keys key, bool down);

    void MovePointer(Vector2 windowPixels);

    void SetPointerDown(bool down);

    /// <summary>Centre of the shown UI element at <paramref name="path"/> in window pixels, or null.</summary>
    Vector2? Locate(string path);

    /// <summary>Puts the player at the door of the world object <paramref name="name"/> as a teleport would;
    /// null when done, else why not.</summary>
    string? Goto(string name);

    /// <summary>The text of the shown label at <paramref name="path"/>, or null when none is shown there.</summary>
    string? LabelAt(string path);

    /// <summary>Writes the preference <paramref name="key"/> from its text <paramref name="value"/>; null when
    /// done, else why not (a key the game does not keep, a value not of the key's type).</summary>
    string? SetPreference(string key, string value);

    /// <summary>Writes the save file <paramref name="fileName"/> with <paramref name="json"/>; null when done, else
    /// why not (a file whose record the game does not know, text that does not read as that record).</summary>
    string? SetRecord(string fileName, string json);

    /// <summary>Centre in window pixels of the one shown, enabled button whose label contains
    /// <paramref name="text"/>; null with <paramref name="why"/> when there is none or more than one.</summary>
    Vector2? LocateButton(string text, out string why);

    /// <summary>Reports every shown label under <paramref name="path"/> (every root when null), one a line.</summary>
    void ReportLabels(string? path);

    void Screenshot(string file);

    /// <summary>Reports where the object at <paramref name="path"/> is (for writing scripts).</summary>
    void Report(string path);

    void Quit();

    /// <summary>Types <paramref name="text"/> this frame, into the text input that has the focus.</summary>
    void TypeText(string text) { }
}
