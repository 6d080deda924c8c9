/*
 * Plays a step list through a cursor that only moves forward, turning each step into a call on the
 * target. One Advance call covers one frame: it first counts down a pending wait, then runs steps
 * until a wait or screenshot ends the frame's turn or the list runs out. A step that cannot be
 * done goes through Fail, which records the reason, ends the list and asks the target to quit.
 */
namespace Desktop.Scripting;

/// <summary>Plays parsed script steps against a target, one call of <see cref="Advance"/> per frame.</summary>
public sealed class ScriptPlayer
{
    private readonly IReadOnlyList<ScriptStep> _steps;
    private int _next;
    /// <summary>
    /// Calls of Advance until steps run again, counting the one that resumes: after a wait of 3,
    /// two calls return early and the third goes on.
    /// </summary>
    private int _waitFrames;
    private bool _framesBegun;

    public ScriptPlayer(IReadOnlyList<ScriptStep> steps) => _steps = steps;

    /// <summary>
    /// The wait counts too: a script ending in a key press has its cursor at the end while the
    /// release still has a frame to last.
    /// </summary>
    public bool Finished => _next >= _steps.Count && _waitFrames == 0;

    /// <summary>Set when a step could not be carried out (an element path that is not shown, a label that reads
    /// otherwise); the script stops.</summary>
    public string? Failure { get; private set; }

    /// <summary>Runs every step due this frame, up to the next wait or screenshot, before the frame is stepped.</summary>
    public void Advance(IScriptTarget target)
    {
        // Read before the flag is set, so it holds for the whole first call, including preferences
        // and records listed after other steps that do not end the frame.
        var beforeFirstFrame = !_framesBegun;
        _framesBegun = true;
        if (_waitFrames > 0 && --_waitFrames > 0)
            return;
        while (_next < _steps.Count && Failure is null)
        {
            // The cursor moves before the step runs, so a return resumes at the following step and
            // Fail can overwrite it.
            var step = _steps[_next++];
            switch (step)
            {
                // A zero wait matches no case and the loop goes on in the same frame; "wait 0.005"
                // is 0.3 frames and rounds to that.
                case WaitStep wait when wait.Frames > 0:
                    _waitFrames = wait.Frames;
                    return;
                case KeyStep key: target.SetKey(key.Key, key.Down); break;
                case PointerMoveStep move: target.MovePointer(move.Position); break;
                case PointerButtonStep button: target.SetPointerDown(button.Down); break;
                case ScreenshotStep shot:
                    // The picture is this frame's, so what follows waits for the next frame.
                    target.Screenshot(shot.File);
                    return;
                case QuitStep: target.Quit(); break;
                case TypeStep type: target.TypeText(type.Text); break;
                case WhereStep where: target.Report(where.Path); break;
                case PointAtStep point:
                    if (target.Locate(point.Path) is { } at)
                        target.MovePointer(at);
                    else
                        Fail(target, point, $"no shown UI element at '{point.Path}'");
                    break;
                case PrefStep pref:
                    if (!beforeFirstFrame)
                        Fail(target, pref, $"pref {pref.Key} comes after the first frame; prefs go before any step that lets a frame pass");
                    else if (target.SetPreference(pref.Key, pref.Value) is { } refused)
                        Fail(target, pref, refused);
                    break;
                case RecordStep record:
                    if (!beforeFirstFrame)
                        Fail(target, record, $"record {record.FileName} comes after the first frame; records go before any step that lets a frame pass");
                    else if (target.SetRecord(record.FileName, record.Json) is { } refused)
                        Fail(target, record, refused);
                    break;
                case PressStep press:
                    // Only moves the pointer; the parser adds the button down, wait and up as
                    // steps of their own, which a failure here skips.
                    if (target.LocateButton(press.Text, out var none) is { } centre)
                        target.MovePointer(centre);
                    else
                        Fail(target, press, none);
                    break;
                case LabelsStep labels: target.ReportLabels(labels.Path); break;
                case GotoStep go:
                    if (target.Goto(go.Name) is { } why)
                        Fail(target, go, why);
                    break;
                case ExpectStep expect:
                    var shown = target.LabelAt(expect.Path);
                    // Compares the whole text exactly, case and spacing included.
                    if (shown != expect.Text)
                        Fail(target, expect, shown is null
                            ? $"expected '{expect.Text}' at '{expect.Path}', but no label is shown there"
                            : $"expected '{expect.Text}' at '{expect.Path}', but it reads '{shown}'");
                    break;
            }
        }
    }

    /// <summary>
    /// Steps run only with no wait pending, so moving the cursor to the end makes Finished true at
    /// once. Failure is set before Quit, so the target can already read it there.
    /// </summary>
    private void Fail(IScriptTarget target, ScriptStep step, string why)
    {
        Failure = $"script line {step.Line}: {why}";
        _next = _steps.Count;
        target.Quit();
    }
}
