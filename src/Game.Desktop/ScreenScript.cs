/*
 * Plays a list of text commands against the running game, driven by one BeforeFrame call ahead of
 * every frame. BeforeFrame hands the current line to Run, which picks the command's method; true
 * moves on to the next line within the same call, false leaves the line current for the next
 * frame. Commands that span frames keep their place in _step and _waited, which belong to the
 * current line alone. Clicks and keys go through ScriptedPlatform, which puts them into the next
 * polled input, while Canvas.FindControl answers what is visible. Fail ends the run by setting
 * Finished and ExitCode.
 */
using System.Globalization;
using Engine.Input;
using Engine.Raylib;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace Game.Desktop;

/// <summary>
/// --script FILE: carries out one command a line against the running game, through real pointer
/// and key events. Commands: click NAME, key NAME, wait SECONDS, until NAME visible [SECONDS],
/// expect NAME visible|hidden|enabled|disabled, expect NAME text TEXT, screenshot FILE. Blank lines
/// and lines starting with # are skipped. A failed expect or until, or an unknown control or
/// command, ends the run with the line number, the line and what was seen.
/// </summary>
public sealed class ScreenScript
{
    /// <summary>Seconds an until waits when the line does not say.</summary>
    public const float DefaultUntilSeconds = 10f;

    private readonly List<(int Number, string Text)> _lines;
    private readonly ScriptedPlatform _platform;
    private readonly TextWriter _out;
    private int _next;
    /// <summary>
    /// Stage of the current line, 0 on its first call; BeforeFrame sets it back to 0 when the line
    /// is done, so a command can rely on starting there.
    /// </summary>
    private int _step;
    /// <summary>
    /// Unscaled seconds the current wait or until has used so far; reset together with _step.
    /// </summary>
    private float _waited;
    /// <summary>
    /// Buffer reused by Plain; its contents count only up to the length the last parse returned.
    /// </summary>
    private char[] _plain = new char[64];
    private readonly List<ColorRun> _runs = new();

    public ScreenScript(IEnumerable<string> lines, ScriptedPlatform platform, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(lines);
        _platform = platform;
        _out = output;
        _lines = new List<(int, string)>();
        int number = 0;
        foreach (string raw in lines)
        {
            number++;
            string text = raw.Trim();
            if (text.Length > 0 && !text.StartsWith('#'))
            {
                _lines.Add((number, text));
            }
        }
    }

    /// <summary>The script has ended: every line done, or one failed.</summary>
    public bool Finished { get; private set; }

    /// <summary>0 when every line held, 1 when one failed.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Called before each frame: acts on the current line, and on as many following lines as take no frame.</summary>
    public void BeforeFrame()
    {
        // Lines that finish at once, such as expect, run one after another here, so they all see
        // the same state between two frames.
        while (!Finished && _next < _lines.Count)
        {
            if (!Run(_lines[_next].Number, _lines[_next].Text))
            {
                // Either the line needs another frame or it failed; in the second case Finished is
                // already set and later calls do nothing.
                return;
            }

            _next++;
            _step = 0;
            _waited = 0f;
        }

        // Reached in the same call that completes the last line, and on the first call when the
        // script has no commands.
        if (!Finished && _next >= _lines.Count && _step == 0)
        {
            Finished = true;
        }
    }

    /// <summary>Runs one line; true when it is done, false when it needs more frames.</summary>
    private bool Run(int number, string line)
    {
        // The constructor keeps only trimmed, non-empty lines, so there is a first word. The rest
        // stays in one piece, which lets click take a name with spaces in it.
        string[] words = line.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
        string command = words[0];
        string rest = words.Length > 1 ? words[1].Trim() : string.Empty;
        switch (command)
        {
            case "click":
                return Click(number, line, rest);
            case "key":
                return Key(number, line, rest);
            case "wait":
                // The invariant culture keeps "0.5" meaning half a second on machines that write
                // decimals with a comma.
                if (!float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) || seconds < 0f)
                {
                    return Fail(number, line, "a number of seconds, not \"" + rest + "\"");
                }

                return Wait(seconds);
            case "until":
                return Until(number, line, rest);
            case "expect":
                return Expect(number, line, rest);
            case "screenshot":
                return Screenshot(number, line, rest);
            default:
                return Fail(number, line, "an unknown command \"" + command + "\"");
        }
    }

    private bool Click(int number, string line, string name)
    {
        // A click takes two frames: one polled with the pointer down, one with it up. The third
        // call only cleans up and lets the next line run at once.
        switch (_step)
        {
            case 0:
                RectTransform? control = Canvas.FindControl(name);
                if (control is null)
                {
                    return Fail(number, line, "no visible control named \"" + name + "\"");
                }

                // The position is taken once, so the press and the release land on the same point
                // even if the control moves between them.
                _platform.PointerDown(control.GetScreenRect().center);
                _step = 1;
                return false;
            case 1:
                _platform.PointerUp();
                _step = 2;
                return false;
            default:
                // Has to come a frame after PointerUp: the platform sends the script's pointer
                // only while it has a position, so dropping it earlier would lose the release.
                _platform.ReleasePointer();
                return true;
        }
    }

    private bool Key(int number, string line, string name)
    {
        switch (_step)
        {
            case 0:
                // Names are case-sensitive. Enum.TryParse also accepts numbers, so "13" is turned
                // away by the int test and undefined values by IsDefined. None is refused because
                // ScriptedPlatform reads it as no key at all.
                if (!Enum.TryParse(name, false, out KeyCode key) || key == KeyCode.None || !Enum.IsDefined(key) || int.TryParse(name, out _))
                {
                    return Fail(number, line, "an unknown key \"" + name + "\"");
                }

                _platform.KeyDown(key);
                _step = 1;
                return false;
            case 1:
                _platform.KeyUp();
                _step = 2;
                return false;
            default:
                // Nothing to clean up here: ScriptedPlatform forgets the key itself once it has
                // sent the release.
                return true;
        }
    }

    private bool Wait(float seconds)
    {
        // The first call adds no time, because the delta at that moment belongs to the frame
        // before the wait began. A wait of 0 is done at once.
        if (_step == 0)
        {
            _step = 1;
            return seconds <= 0f;
        }

        _waited += Time.unscaledDeltaTime;
        // The small tolerance absorbs float rounding: four frames of 0.025 s satisfy "wait 0.1"
        // even if their sum falls just short, instead of costing a fifth frame.
        return _waited >= seconds - 1e-4f;
    }

    private bool Until(int number, string line, string rest)
    {
        string[] parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || parts.Length > 3 || parts[1] != "visible")
        {
            return Fail(number, line, "\"until NAME visible [SECONDS]\"");
        }

        float limit = DefaultUntilSeconds;
        // With two parts the parse is skipped and the default limit stands; a limit given in the
        // line must be zero or more.
        if (parts.Length == 3 && (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out limit) || limit < 0f))
        {
            return Fail(number, line, "a number of seconds, not \"" + parts[2] + "\"");
        }

        // Looked up before the clock is checked, so a control that appears on the very frame the
        // limit passes still counts.
        if (Canvas.FindControl(parts[0]) is not null)
        {
            return true;
        }

        if (_step == 0)
        {
            _step = 1;
            return false;
        }

        _waited += Time.unscaledDeltaTime;
        // False in both cases: before the limit it asks for another frame, after it Fail has ended
        // the run.
        return _waited > limit && Fail(number, line, "\"" + parts[0] + "\" still hidden after " + limit.ToString(CultureInfo.InvariantCulture) + " s");
    }

    private bool Expect(int number, string line, string rest)
    {
        // At most three parts, so spaces inside the expected text do not split it. NAME itself is
        // a single word here.
        string[] parts = rest.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
        {
            return Fail(number, line, "\"expect NAME visible|hidden|enabled|disabled\" or \"expect NAME text TEXT\"");
        }

        string name = parts[0];
        // Null is how a hidden control shows itself: the same null passes "hidden" and fails the
        // other checks. An expect looks once and does not wait; until is the command that waits.
        RectTransform? control = Canvas.FindControl(name);
        switch (parts[1])
        {
            case "visible":
                return control is not null || Fail(number, line, "\"" + name + "\" hidden");
            case "hidden":
                return control is null || Fail(number, line, "\"" + name + "\" visible");
            case "enabled":
            case "disabled":
                if (control?.GetComponent<Selectable>() is not { } selectable)
                {
                    return Fail(number, line, control is null ? "no visible control named \"" + name + "\"" : "\"" + name + "\" is not a control that can be enabled");
                }

                bool enabled = selectable.IsInteractable();
                return enabled == (parts[1] == "enabled") || Fail(number, line, "\"" + name + "\" " + (enabled ? "enabled" : "disabled"));
            case "text":
                int at = line.IndexOf(" text", StringComparison.Ordinal) + 6;
                // Cut from the line itself, so extra spaces inside the text count. For "expect
                // title text", 17 characters long, at is 12 + 6 = 18, past the end, and the label
                // is expected to be empty.
                string wanted = at <= line.Length ? line[at..] : string.Empty;
                if (control is null)
                {
                    return Fail(number, line, "no visible control named \"" + name + "\"");
                }

                // A control with no Text of its own may be a button, whose words sit in the label
                // of its UiButtonLook.
                Text? text = control.GetComponent<Text>() ?? control.GetComponent<UiButtonLook>()?.Label;
                if (text is null)
                {
                    return Fail(number, line, "\"" + name + "\" shows no text");
                }

                // Compared without rich text markup, so a script states just the characters a
                // player reads.
                string shown = Plain(text.text);
                return shown == wanted || Fail(number, line, "\"" + shown + "\"");
            default:
                return Fail(number, line, "\"visible\", \"hidden\", \"enabled\", \"disabled\" or \"text\", not \"" + parts[1] + "\"");
        }
    }

    private bool Screenshot(int number, string line, string file)
    {
        if (file.Length == 0)
        {
            return Fail(number, line, "a file name");
        }

        // The frame to save is the one already drawn.
        if (_platform.Inner is RaylibPlatform window)
        {
            window.SaveScreenshot(file);
            _out.WriteLine("Screenshot: " + Path.GetFullPath(file));
        }
        else
        {
            // Without a window the line is reported and still passes, so the same script can run
            // headless.
            _out.WriteLine("script line " + number + ": screenshot skipped (it needs the window)");
        }

        return true;
    }

    private string Plain(string text)
    {
        // The buffer goes by ref so that the parser can replace it with a larger one; only the
        // first length characters belong to this text.
        int length = RichText.Parse(text, ref _plain, _runs);
        return new string(_plain, 0, length);
    }

    /// <summary>
    /// Returns false so that a command can end with "return Fail(...)" or "check || Fail(...)". The
    /// saw text completes the words "saw ...", and the report goes to standard error, apart from
    /// the script's normal output.
    /// </summary>
    private bool Fail(int number, string line, string saw)
    {
        Console.Error.WriteLine("script line " + number + ": " + line);
        Console.Error.WriteLine("  saw " + saw);
        Finished = true;
        ExitCode = 1;
        return false;
    }
}
