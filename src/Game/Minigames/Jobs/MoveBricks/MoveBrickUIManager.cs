/*
 * Writes the shift's figures into the HUD texts and holds no game state of its own. The game
 * controller pushes the counts and wage on each running frame, the clock on each tick and the end
 * card once the time is up; the worker pushes its stamina and the start and end of a speed burst.
 * A few components are looked up once in Awake and Start, while the other texts are found by path
 * at each call.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.UI;

namespace Game.Minigames.Jobs.MoveBricks;

/// <summary>The building site's HUD on "MainUIMoveBrick": the clock, the running wage and counts, the stamina bar,
/// the speed-up button and the end card's texts.</summary>
public class MoveBrickUIManager : Behaviour
{
    public MoveBrickGameControl? MoveBrickGameController;
    public Text? SpeedingText;
    public Text? ClockObj;
    public GameObject? DataCanvas;
    public Button? SpeedUpButton;

    protected override void Awake()
    {
        MoveBrickGameController = GameObject.Find(JobPaths.GameController)?.GetComponent<MoveBrickGameControl>();
        SpeedingText = UIUtils.FindChild(gameObject, MoveBrickPaths.SpeedingText)?.GetComponent<Text>();
        ClockObj = UIUtils.FindChild(gameObject, MoveBrickPaths.ClockText)?.GetComponent<Text>();
        DataCanvas = UIUtils.FindChild(gameObject, MoveBrickPaths.DataCanvas);
    }

    protected override void Start()
    {
        SpeedUpButton = UIUtils.FindChild(gameObject, MoveBrickPaths.SpeedUpButton)?.GetComponent<Button>();
        // Hidden until the first burst; the reference was taken in Awake, which runs before Start.
        SpeedingText?.gameObject.SetActive(false);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on any system language: 12.5 gives "12.5" and
    /// 60 gives "60".
    /// </summary>
    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);

    public void ClockUpdate(float timeRemind)
    {
        // First called after the first tick, so until then the text keeps whatever the scene gave
        // it.
        if (ClockObj is not null) ClockObj.text = N(timeRemind);
    }

    public void GradeUpdate(int type1BrickNum, int type2BrickNum, int type3BrickNum, float gainsSum)
    {
        UIUtils.TextSetText(gameObject, MoveBrickPaths.SumGainsText, MoveBrickPaths.SumGainsPrefix + N(gainsSum));
        UIUtils.TextSetText(gameObject, MoveBrickPaths.DataCount1, type1BrickNum.ToString(CultureInfo.InvariantCulture));
        UIUtils.TextSetText(gameObject, MoveBrickPaths.DataCount2, type2BrickNum.ToString(CultureInfo.InvariantCulture));
        UIUtils.TextSetText(gameObject, MoveBrickPaths.DataCount3, type3BrickNum.ToString(CultureInfo.InvariantCulture));
    }

    public void EndGameCanvasUpdate(int type1BrickNum, int type2BrickNum, int type3BrickNum, float gainsSum, int physiqueAdd)
    {
        // Must run before the next statement: the shorter overload writes the same gains text
        // without the physique line, and would erase that line if called afterwards.
        EndGameCanvasUpdate(type1BrickNum, type2BrickNum, type3BrickNum, gainsSum);
        UIUtils.TextSetText(gameObject, MoveBrickPaths.GainsText,
            MoveBrickPaths.GainsPrefix + N(gainsSum) + "\n<color=#FF7788>体魄+" + physiqueAdd.ToString(CultureInfo.InvariantCulture) + "</color>");
    }

    public void EndGameCanvasUpdate(int type1BrickNum, int type2BrickNum, int type3BrickNum, float gainsSum)
    {
        UIUtils.TextSetText(gameObject, MoveBrickPaths.GainsText, MoveBrickPaths.GainsPrefix + N(gainsSum));
        UIUtils.TextSetText(gameObject, MoveBrickPaths.EndCount1, type1BrickNum.ToString(CultureInfo.InvariantCulture));
        UIUtils.TextSetText(gameObject, MoveBrickPaths.EndCount2, type2BrickNum.ToString(CultureInfo.InvariantCulture));
        UIUtils.TextSetText(gameObject, MoveBrickPaths.EndCount3, type3BrickNum.ToString(CultureInfo.InvariantCulture));
    }

    public void SetStamina(float stamina)
    {
        // Stamina runs on a scale of 100 and the fill on a scale of 1, so 75 fills 0.75 of the
        // bar.
        if (UIUtils.FindChild(gameObject, MoveBrickPaths.SpeedUpSlot)?.GetComponent<Image>() is { } bar) bar.fillAmount = stamina / 100f;
        // At least two digits, rounded to a whole number: 5.4 shows "05%" and 100 shows "100%".
        UIUtils.TextSetText(gameObject, MoveBrickPaths.ProgressText, stamina.ToString("#00", CultureInfo.InvariantCulture) + "%");
    }

    public void SpeedUpTextShow()
    {
        // This blocks only the button; the Space key still reaches SpeedUp, where the stamina test
        // decides.
        if (SpeedUpButton is not null) SpeedUpButton.interactable = false;
        UIUtils.ButtonSetText(SpeedUpButton, MoveBrickPaths.SpeedingLabel);
        SpeedingText?.gameObject.SetActive(true);
    }

    public void SpeedUpTextHide()
    {
        // The button is usable again as soon as the burst ends, but SpeedUp ignores presses until
        // stamina is back at 100.
        if (SpeedUpButton is not null) SpeedUpButton.interactable = true;
        UIUtils.ButtonSetText(SpeedUpButton, MoveBrickPaths.SpeedUpLabel);
        SpeedingText?.gameObject.SetActive(false);
    }
}
