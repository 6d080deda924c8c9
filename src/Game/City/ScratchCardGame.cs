using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Game.City;

/// <summary>One scratch card: the prize is drawn when the card starts and hidden under a grey coating the player
/// wipes away with the pointer; once nine tenths of the prize text's own pixels are wiped the card is revealed and
/// settled once through <see cref="OnRoundSettled"/>.</summary>
/// <remarks>The coating is a buffer of <see cref="TextureWidth"/> x <see cref="TextureHeight"/> colours changed in
/// place and uploaded to its texture on every second frame that changes it, and once at the reveal.</remarks>
public class ScratchCardGame : Behaviour
{
    private static readonly Logger CardLog = Log.For("lottery");

    public const string LosingText = "谢谢惠顾，再试一次!";
    public const string Hint = "刮开有奖";
    public const string WinText = "恭喜中奖!";
    public const string LoseText = "哎呀，没中呢";
    public static readonly Color32 Grey = Color32.FromRgba(0.5f * 255, 0.5f * 255, 0.5f * 255);
    public static readonly Color32 Gold = Color32.FromRgba(255, 0.84f * 255, 0);
    public static readonly Color32 FrameColor = new(140, 140, 140);
    public static readonly Color32 DotColor = new(160, 160, 160);
    public static readonly Color32 BandColor = new(170, 170, 170);
    public static readonly Color32 OutlineColor = new(180, 60, 60);

    public int TextureWidth = 512;
    public int TextureHeight = 512;
    /// <summary>Brush radius in texture pixels.</summary>
    public int BrushSize = 28;
    /// <summary>Share of the prize text's pixels to wipe before the card reveals (clamped to 0..1).</summary>
    public float RevealThreshold = 0.9f;
    public int TicketPrice = 8;
    public int[] PrizeMultipliers = [2, 11, 33, 111];
    public string[] PrizeNames = ["三等奖", "二等奖", "一等奖", "特等奖"];
    /// <summary>Weights of no prize, then of the four prizes in order (kept as the shop has always paid).</summary>
    public float[] PrizeChances = [54.89f, 44f, 1f, 0.1f, 0.01f];
    public int MaxPrize = 888;
    public float[] ScratchColor = [0.78f, 0.78f, 0.78f, 1f];

    public Image? ScratchImage;
    public Text? PrizeText;
    public Text? HintText;
    public Text? CongratsText;
    public Text? ProgressText;
    public Text? CurrPrizeText;
    public Button? ResetButton;
    public Button? ExitButton;

    public PixelTexture? ScratchTexture;
    public RectF CardRect;
    public Color32[] Pixels = [];
    public bool IsRevealed;
    public bool[] TextMask = [];
    public int TextMaskPixelCount;
    public int TextPixelsScratched;
    public string CurrentPrize = "";
    public int CurrentRewardAmount;
    public bool IsWinner;
    public int FrameCounter;
    public string[] PrizePool = [];
    public int[] PrizeAmountPool = [];
    public int LosingIndex;
    public bool HasSettledThisRound;
    public bool HasStarted;

    public Func<bool>? OnTryReplayCharge;
    public Action? OnExitRequested;
    public Action<int, bool, string>? OnRoundSettled;

    /// <summary>Sets the card's price, its prize cap and the shop's callbacks; a card already started draws a new
    /// prize at once.</summary>
    public void ConfigureRound(int ticketPrice, int maxPrize, Func<bool>? tryReplayCharge, Action? exitRequested,
        Action<int, bool, string>? roundSettled)
    {
        TicketPrice = ticketPrice;
        MaxPrize = Math.Max(maxPrize, ticketPrice);
        OnTryReplayCharge = tryReplayCharge;
        OnExitRequested = exitRequested;
        OnRoundSettled = roundSettled;
        if (!HasStarted) return;
        BuildPrizePool();
        NewGame();
    }

    protected override void Start()
    {
        if (ScratchImage is not null) CardRect = ScratchImage.rectTransform.rect;
        if (ResetButton is not null) UI.UIUtils.ButtonSetFunc(ResetButton, OnResetClicked);
        if (ExitButton is not null) UI.UIUtils.ButtonSetFunc(ExitButton, OnExitClicked);
        HasStarted = true;
        BuildPrizePool();
        NewGame();
    }

    protected override void Update()
    {
        if (IsRevealed || ScratchImage is null || !Input.GetMouseButton()) return;
        if (PointerPixel(Input.mousePosition) is { } p) ScratchAt(p.X, p.Y);
    }

    protected override void OnDestroy() => ScratchTexture?.Release();

    #region Prizes

    public void BuildPrizePool()
    {
        var n = Math.Min(PrizeMultipliers.Length, PrizeNames.Length);
        PrizePool = new string[n + 1];
        PrizeAmountPool = new int[n + 1];
        PrizePool[0] = LosingText;
        PrizeAmountPool[0] = 0;
        for (var i = 0; i < n; i++)
        {
            var amount = (int)Math.Min(MaxPrize, (long)TicketPrice * PrizeMultipliers[i]);
            PrizeAmountPool[i + 1] = amount;
            PrizePool[i + 1] = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: ${1}", PrizeNames[i], amount);
        }
        LosingIndex = 0;
    }

    /// <summary>The first index whose running sum of weights passes a draw uniform in [0, total]; the last index
    /// when none does.</summary>
    public static int WeightedRandomIndex(float[] chances) => WeightedIndex(chances, GameRandom.Range(0f, chances.Sum()));

    /// <summary><see cref="WeightedRandomIndex"/> for a given draw <paramref name="r"/>.</summary>
    public static int WeightedIndex(float[] chances, float r)
    {
        var sum = 0f;
        for (var i = 0; i < chances.Length; i++)
        {
            sum += chances[i];
            if (sum > r) return i;
        }
        return chances.Length - 1;
    }

    #endregion

    #region The card

    public void NewGame()
    {
        // The pools are one longer than the prizes; a draw never indexes past them.
        var index = Math.Clamp(WeightedRandomIndex(PrizeChances), 0, PrizePool.Length - 1);
        CurrentPrize = PrizePool[index];
        CurrentRewardAmount = PrizeAmountPool[index];
        IsWinner = index != LosingIndex;
        SetText(CurrPrizeText, "当前价位: $" + TicketPrice);
        SetText(PrizeText, CurrentPrize);
        SetText(CongratsText, "");
        ProgressText?.gameObject.SetActive(false);
        SetText(HintText, Hint, Grey);

        if (ScratchTexture is null || ScratchTexture.width != TextureWidth || ScratchTexture.height != TextureHeight)
        {
            ScratchTexture?.Release();
            ScratchTexture = new PixelTexture(TextureWidth, TextureHeight);
        }
        if (ScratchImage is not null) ScratchImage.texture = ScratchTexture;
        Pixels = new Color32[TextureWidth * TextureHeight];
        Array.Fill(Pixels, BaseColor());
        AddNoise();
        DrawPattern();
        (TextMask, TextMaskPixelCount) = ScratchCardMaskBuilder.Build(PrizeText, ScratchImage?.rectTransform, TextureWidth, TextureHeight);
        if (TextMaskPixelCount == 0)
        {
            // Without glyphs to find, the whole coating counts, so the card can still be revealed and left.
            CardLog.Warn("the prize text gave no glyphs; the whole coating counts towards the reveal");
            Array.Fill(TextMask, true);
            TextMaskPixelCount = TextMask.Length;
        }
        TextPixelsScratched = 0;
        DrawMaskOutline();
        ScratchTexture.Upload(Pixels);
        IsRevealed = false;
        HasSettledThisRound = false;
        FrameCounter = 0;
        ResetButton?.gameObject.SetActive(false);
        ExitButton?.gameObject.SetActive(false);
        CardLog.Info($"scratch card at ${TicketPrice}: {TextMaskPixelCount} pixels over the prize text");
    }

    private Color32 BaseColor()
    {
        byte C(int i) => (byte)Math.Clamp((int)(ScratchColor.ElementAtOrDefault(i) * 255), 0, 255);
        return new Color32(C(0), C(1), C(2), C(3));
    }

    private void AddNoise()
    {
        for (var i = 0; i < Pixels.Length; i++)
        {
            var n = GameRandom.Range(-12, 13);
            var p = Pixels[i];
            Pixels[i] = new Color32(Clamp(p.r + n), Clamp(p.g + n), Clamp(p.b + n), p.a);
        }
    }

    private static byte Clamp(int v) => (byte)Math.Clamp(v, 0, 255);

    private void DrawPattern()
    {
        int w = TextureWidth, h = TextureHeight;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
            if (x < 4 || y < 4 || x >= w - 4 || y >= h - 4) Pixels[x + y * w] = FrameColor;
        for (var i = 0; i < 80; i++)
        {
            var cx = GameRandom.Range(20, w - 20);
            var cy = GameRandom.Range(20, h - 20);
            var radius = GameRandom.Range(2, 5);
            for (var dy = -radius; dy <= radius; dy++)
            for (var dx = -radius; dx <= radius; dx++)
            {
                int x = cx + dx, y = cy + dy;
                if (dx * dx + dy * dy <= radius * radius && x >= 0 && y >= 0 && x < w && y < h) Pixels[x + y * w] = DotColor;
            }
        }
        for (var y = h / 2 - 20; y <= h / 2 + 20; y++)
        for (var x = w / 2 - 80; x <= w / 2 + 80; x++)
            if ((x & 8) == 0 && x >= 0 && y >= 0 && x < w && y < h) Pixels[x + y * w] = BandColor;
    }

    // A dotted outline on the coating shows where the prize text lies.
    private void DrawMaskOutline()
    {
        if (TextMaskPixelCount == 0) return;
        int w = TextureWidth, h = TextureHeight;
        bool Outside(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && !TextMask[x + y * w];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            if (!TextMask[x + y * w] || (x + y) % 3 != 0) continue;
            if (Outside(x - 1, y) || Outside(x + 1, y) || Outside(x, y - 1) || Outside(x, y + 1)) Pixels[x + y * w] = OutlineColor;
        }
    }

    /// <summary>The coating pixel under a window pixel, or null when the pointer is off the card.</summary>
    public (int X, int Y)? PointerPixel(Vector2 screen)
    {
        if (ScratchImage is null || RootCanvas() is not { } canvas) return null;
        var rt = ScratchImage.rectTransform;
        if (!Matrix3x2.Invert(rt.LocalToCanvas, out var toLocal)) return null;
        var local = Vector2.Transform(canvas.ScreenToCanvas(screen), toLocal);
        var r = rt.rect;
        if (r.width <= 0 || r.height <= 0) return null;
        // The edges count as on the card, whatever rounding the trip from window pixels left.
        var u = OnEdge((local.X - r.x) / r.width);
        var v = OnEdge((local.Y - r.y) / r.height);
        if (u is < 0 or > 1 || v is < 0 or > 1) return null;
        return (Math.Clamp((int)(u * TextureWidth), 0, TextureWidth - 1), Math.Clamp((int)(v * TextureHeight), 0, TextureHeight - 1));
    }

    private static float OnEdge(float t) => t is > -1e-4f and < 0 ? 0 : t is > 1 and < 1 + 1e-4f ? 1 : t;

    private Canvas? RootCanvas()
    {
        Transform t = transform;
        while (t.parent is RectTransform parent) t = parent;
        return t.gameObject.GetComponent<Canvas>();
    }

    /// <summary>Wipes a disc of <see cref="BrushSize"/> around a coating pixel.</summary>
    public void ScratchAt(int cx, int cy)
    {
        if (IsRevealed || Pixels.Length != TextureWidth * TextureHeight) return;
        var changed = false;
        var b = BrushSize;
        for (var dy = -b; dy <= b; dy++)
        for (var dx = -b; dx <= b; dx++)
        {
            int x = cx + dx, y = cy + dy;
            if (dx * dx + dy * dy > b * b || x < 0 || y < 0 || x >= TextureWidth || y >= TextureHeight) continue;
            var k = x + y * TextureWidth;
            if (Pixels[k].a == 0) continue;
            Pixels[k] = Pixels[k].WithAlpha(0);
            if (TextMask.Length == Pixels.Length && TextMask[k]) TextPixelsScratched++;
            changed = true;
        }
        if (!changed) return;
        if (FrameCounter++ % 2 == 1) ScratchTexture?.Upload(Pixels);
        CheckReveal();
    }

    public void CheckReveal()
    {
        if ((float)TextPixelsScratched / Math.Max(TextMaskPixelCount, 1) >= Math.Clamp(RevealThreshold, 0f, 1f)) RevealAll();
    }

    public void RevealAll()
    {
        if (IsRevealed) return;
        IsRevealed = true;
        for (var i = 0; i < Pixels.Length; i++) Pixels[i] = Pixels[i].WithAlpha(0);
        ScratchTexture?.Upload(Pixels);
        SetText(HintText, "");
        SetText(ProgressText, "");
        if (IsWinner) SetText(CongratsText, WinText, Gold);
        else SetText(CongratsText, LoseText, Grey);
        if (!HasSettledThisRound)
        {
            HasSettledThisRound = true;
            OnRoundSettled?.Invoke(CurrentRewardAmount, IsWinner, CurrentPrize);
        }
        ResetButton?.gameObject.SetActive(true);
        ExitButton?.gameObject.SetActive(true);
    }

    public void OnResetClicked()
    {
        if (!IsRevealed) return;
        if (OnTryReplayCharge is null || OnTryReplayCharge()) NewGame();
    }

    public void OnExitClicked() => OnExitRequested?.Invoke();

    private static void SetText(Text? t, string s, Color32? color = null)
    {
        if (t is null) return;
        t.text = s;
        if (color is { } c) t.color = c;
    }

    #endregion
}
