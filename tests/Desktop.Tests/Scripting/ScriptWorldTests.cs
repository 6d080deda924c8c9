/*
 * Plays short input scripts through the headless host against a hand-built canvas, then checks
 * what the run changed: clicks, preferences or files. Each test builds its own session over the
 * temporary data folder, and building it runs the callback that creates the canvas and zeroes the
 * click counts. A run gives back only an exit code, 0 for a script that reached its quit and 3 for
 * a step that failed. The wording of a refusal is therefore read by calling ScriptWorld directly
 * on the same session's context.
 */
using System.Numerics;
using Desktop.Hosting;
using Desktop.Scripting;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Tests.Scripting;

/// <summary>The script's pref, press and labels steps against a small world in the headless host.</summary>
public sealed class ScriptWorldTests : IDisposable
{
    /// <summary>
    /// The data folder handed to the session. xUnit makes a new instance of the class for each
    /// case, so no case sees another's preferences or save files.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-scriptworld-").FullName;
    /// <summary>
    /// Clicks by object name, not by label, because two buttons read 存款 and two read 取款. AddButton
    /// puts every button in at 0, so the sum of the values also shows a click that went to a wrong
    /// button.
    /// </summary>
    private readonly Dictionary<string, int> _clicks = [];

    /// <summary>
    /// xUnit calls this after the test method has returned, when its `using` has already disposed
    /// the session that worked in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // A screen canvas with a deposit and a withdraw button, a disabled copy of the deposit button, a hidden one, a
    // panel whose button holds a nested button, and a plain label.
    private EngineSession Session() => new(_dir, new EstimatingTextMeasurer(), openLinks: false, _ =>
    {
        var canvas = new GameObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        ((RectTransform)canvas.transform).sizeDelta = new Vector2(1920, 1080);
        // The label carries markup, but matching and messages use the text without tags: '存款'
        // finds this button and 'b>存' does not.
        AddButton(canvas, "Deposit", "<b>存款</b>", new Vector2(-400, 0));
        AddButton(canvas, "Withdraw", "<color=#ff0000>取款</color>", new Vector2(400, 0));
        // Same words as Deposit. If disabled buttons counted as matches, pressing 存款 would find
        // two and fail instead of clicking Deposit.
        AddButton(canvas, "DepositAgain", "存款", new Vector2(0, 300)).interactable = false;
        AddButton(canvas, "Hidden", "取款", new Vector2(0, -300)).gameObject.SetActive(false);
        // Card has a label of its own and also holds Refund's label further down. A button must be
        // matched by its own label only: 退 has to find Refund alone, while 卡 finds both.
        var outer = AddButton(canvas, "Card", "会员卡", new Vector2(0, 0));
        AddButton(outer.gameObject, "Refund", "退卡", new Vector2(0, 60));
        var note = new GameObject("Note", ui: true);
        note.transform.SetParent(canvas.transform, false);
        // The line break is there for the labels test, which needs a text that would spread over
        // two lines if written out raw.
        note.AddComponent<Text>().text = "第一行\n第二行";
    });

    private Button AddButton(GameObject parent, string name, string label, Vector2 at)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent.transform, false);
        var rect = (RectTransform)go.transform;
        // Buttons directly on the canvas lie at least 300 units apart vertically or 400
        // horizontally, so at 200 by 80 none of them overlap.
        rect.sizeDelta = new Vector2(200, 80);
        rect.anchoredPosition = at;
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        _clicks[name] = 0;
        button.onClick.AddListener(() => _clicks[name]++);
        // The label sits on a child object, which is why label paths end in /Text while button
        // paths do not.
        var text = new GameObject("Text", ui: true);
        text.transform.SetParent(go.transform, false);
        text.AddComponent<Text>().text = label;
        return button;
    }

    /// <summary>
    /// Takes one script line per argument and returns the host's exit code. The session stays open
    /// afterwards, so a test can still look into its context.
    /// </summary>
    private int Run(EngineSession session, params string[] script) =>
        HeadlessHost.Run(new HostOptions { Headless = true }, session, new ScriptPlayer(InputScript.Parse(script)));

    /// <summary>
    /// The text may be any part of a label: 退 is enough for 退卡. 取款 gives one match although two
    /// buttons carry it, because the other is hidden.
    /// </summary>
    [Theory]
    [InlineData("取款", "Withdraw")]
    [InlineData("存款", "Deposit")]
    [InlineData("退", "Refund")]
    [InlineData("会员", "Card")]
    public void Press_clicks_the_one_shown_enabled_button_whose_label_contains_the_text(string text, string clicked)
    {
        using var session = Session();

        Assert.Equal(0, Run(session, "frames 1", "press " + text, "quit"));

        Assert.Equal(1, _clicks[clicked]);
        // A sum of 1 together with the check above rules out a second click on the same button as
        // well as a click on another.
        Assert.Equal(1, _clicks.Values.Sum());
    }

    /// <summary>
    /// 款 is in four labels, but the hidden and the disabled button are left out, which leaves 2. 汇款
    /// shares only its second character with the labels, and the whole text has to occur, so it
    /// finds none; the message then lists the buttons that could have been meant.
    /// </summary>
    [Theory]
    [InlineData("款", "2 buttons read '款'", "Canvas/Deposit '存款'", "Canvas/Withdraw '取款'")]
    [InlineData("卡", "2 buttons read '卡'", "Canvas/Card '会员卡'", "Canvas/Card/Refund '退卡'")]
    [InlineData("汇款", "no shown button reads '汇款'", "Canvas/Deposit '存款'", "Canvas/Withdraw '取款'")]
    [InlineData("b>存", "no shown button reads 'b>存'", "Canvas/Deposit '存款'", "Canvas/Card '会员卡'")]
    public void Press_with_none_or_several_buttons_fails_the_run_naming_the_candidates(string text, params string[] message)
    {
        using var session = Session();

        Assert.Equal(3, Run(session, "frames 1", "press " + text, "quit"));
        Assert.Equal(0, _clicks.Values.Sum());

        // The run has already failed with its code; the same lookup is repeated here to get at the
        // reason, which comes back through the out parameter with a null button.
        Assert.Null(ScriptWorld.LocateButton(session.Context, text, out var why));
        foreach (var part in message) Assert.Contains(part, why);
        Assert.DoesNotContain("Hidden", why);
        Assert.DoesNotContain("DepositAgain", why);
    }

    [Fact]
    public void A_disabled_button_is_not_pressed_and_is_named_when_it_is_the_only_match()
    {
        using var session = Session();
        // GameObject.Find takes no context, so the session's must be current while it runs.
        // ScriptWorld's methods are given the context and need no such block.
        using (session.Context.MakeCurrent())
            GameObject.Find("Canvas/Deposit")!.SetActive(false);

        // With Deposit hidden, the only shown 存款 is the disabled copy. The reason then names that
        // button, unlike the other failures, which leave disabled buttons out.
        Assert.Null(ScriptWorld.LocateButton(session.Context, "存款", out var why));
        Assert.Contains("no enabled button reads '存款'", why);
        Assert.Contains("Canvas/DepositAgain", why);
    }

    /// <summary>
    /// Labels come in tree order, a button's own text before those of its nested button. A disabled
    /// button's label is listed because it is still shown; the hidden button's is not.
    /// </summary>
    [Fact]
    public void Labels_lists_every_shown_label_under_the_path_with_its_text_on_one_line()
    {
        using var session = Session();

        var all = ScriptWorld.Labels(session.Context, null)!;
        var card = ScriptWorld.Labels(session.Context, "Canvas/Card")!;

        Assert.Equal(["Canvas/Deposit/Text", "Canvas/Withdraw/Text", "Canvas/DepositAgain/Text", "Canvas/Card/Text",
            "Canvas/Card/Refund/Text", "Canvas/Note"], all.Select(l => l.Path));
        Assert.Equal([("Canvas/Card/Text", "会员卡"), ("Canvas/Card/Refund/Text", "退卡")], card);
        // A path that is not shown gives null rather than an empty list.
        Assert.Null(ScriptWorld.Labels(session.Context, "Canvas/Hidden"));
        // Tabs separate the three fields and a line ends the record, so a line break in the text
        // is written as a backslash and an n.
        Assert.Equal("label\tCanvas/Note\t第一行\\n第二行", ScriptWorld.LabelLine("Canvas/Note", all[^1].Text));
        // The text is a tab, a space, an a, a backslash and an n. The tab becomes \t and the
        // backslash is doubled, so a typed backslash and n stay distinct from a real line break,
        // which is written with a single backslash.
        Assert.Equal("label\tA\t\\t a\\\\n", ScriptWorld.LabelLine("A", "\t a\\n"));
    }

    /// <summary>
    /// The key decides the type, not the look of the value: PlayerMoney looks like a number but is
    /// kept as a string, with both its zeros. The last row shows that the value is the whole rest
    /// of the line, spaces included.
    /// </summary>
    [Theory]
    [InlineData("TotalDays", "12", "int", "12")]
    [InlineData("PlayerMood", "-3", "int", "-3")]
    [InlineData("MainSceneStartTime", "18.6", "float", "18.6")]
    [InlineData("PlayerPosX", "-402", "float", "-402")]
    [InlineData("PlayerMoney", "1600000.00", "string", "1600000.00")]
    [InlineData("CurrentUser", "本地 用户", "string", "本地 用户")]
    public void A_pref_is_written_as_the_game_types_its_key(string key, string value, string type, string read)
    {
        using var session = Session();

        Assert.Equal(0, Run(session, $"pref {key} {value}", "frames 1", "quit"));

        var prefs = session.Context.Prefs;
        // Each fallback differs from what the rows expect, so a key that was not written, or not
        // under this type, fails the comparison. The invariant culture keeps 18.6 from being
        // printed with a comma.
        var shown = type switch
        {
            "int" => prefs.GetInt(key, int.MinValue).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "float" => prefs.GetFloat(key, float.NaN).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => prefs.GetString(key, "?"),
        };
        Assert.Equal(read, shown);
    }

    /// <summary>
    /// 99999999999 is digits only but beyond the int limit of 2147483647, and 1e40 is beyond the
    /// largest float, about 3.4e38. NaN does parse as a float and is refused for not being finite.
    /// </summary>
    [Theory]
    [InlineData("PlayerMony 5000", "'PlayerMony' is not a preference the game keeps")]
    [InlineData("TotalDays 3.5", "TotalDays holds an int, not '3.5'")]
    [InlineData("TotalDays 99999999999", "TotalDays holds an int")]
    [InlineData("MainSceneStartTime soon", "MainSceneStartTime holds a finite float, not 'soon'")]
    [InlineData("MainSceneStartTime NaN", "MainSceneStartTime holds a finite float")]
    [InlineData("PlayerPosY 1e40", "PlayerPosY holds a finite float")]
    public void An_unknown_key_or_a_value_of_the_wrong_type_fails_the_run_and_writes_nothing(string pref, string why)
    {
        using var session = Session();

        Assert.Equal(3, Run(session, "pref " + pref, "frames 1", "quit"));

        var key = pref.Split(' ')[0];
        // Checked before SetPreference is called directly below, so it speaks for the scripted run
        // alone.
        Assert.False(session.Context.Prefs.HasKey(key));
        Assert.Contains(why, ScriptWorld.SetPreference(session.Context, key, pref.Split(' ')[1]));
    }

    /// <summary>
    /// The same kind of step is accepted as the first line of a script; only the frame played
    /// before it makes it fail.
    /// </summary>
    [Fact]
    public void A_pref_after_the_first_frame_fails_the_run_and_writes_nothing()
    {
        using var session = Session();

        Assert.Equal(3, Run(session, "frames 1", "pref TotalDays 3", "quit"));

        Assert.False(session.Context.Prefs.HasKey("TotalDays"));
    }

    /// <summary>
    /// A null refusal marks the row that must be written. The others fail on the name (a path out
    /// of the folder, a file that is no save) or on the content (text where a number belongs, a
    /// list instead of a record).
    /// </summary>
    [Theory]
    [InlineData("CatData_JsonPath.json", "{\"favorValueOfPlayer\": 95}", null)]
    [InlineData("../CatData_JsonPath.json", "{\"favorValueOfPlayer\": 95}", "not a save file the game knows")]
    [InlineData("settings.json", "{}", "not a save file the game knows")]
    [InlineData("CatData_JsonPath.json", "{\"favorValueOfPlayer\": \"lots\"}", "CatData_JsonPath.json: ")]
    [InlineData("CatData_JsonPath.json", "[95]", "not a record")]
    public void A_record_is_written_only_for_a_known_save_file_and_only_as_its_record(string file, string json, string? refusal)
    {
        using var session = Session();

        var why = ScriptWorld.SetRecord(session.Context, file, json);

        if (refusal is null)
        {
            Assert.Null(why);
            // The text is stored exactly as given, not parsed and written out again, so spacing
            // survives.
            Assert.Equal(json, File.ReadAllText(Path.Combine(_dir, file)));
        }
        else
        {
            Assert.Contains(refusal, why);
            // Content is checked before anything is written: a refused record leaves no file
            // behind, not even an empty one.
            Assert.False(File.Exists(Path.Combine(_dir, "CatData_JsonPath.json")));
        }
    }
}
