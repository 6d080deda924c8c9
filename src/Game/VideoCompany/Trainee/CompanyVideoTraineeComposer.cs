/*
 * Builds the trainee's corner of floor 2 and the two hidden panel templates, and links them.
 * Compose makes the station and her point, takes each template from the canvas or builds it, then
 * hands the music template to the management control and the management template to the station.
 * Panel gives both templates the same frame, and Row makes the single song row that the music
 * control copies at run time. The controls find their nodes by path, so the node names used here
 * must match the paths in those classes.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.City;
using Game.UI.Kit;
using Game.VideoCompany.Building;

using static Game.UI.Kit.UiKit;
using C = Game.Core.Compose;
using L = Game.VideoCompany.Building.CompanyVideoLayout;

namespace Game.VideoCompany.Trainee;

/// <summary>Composes the trainee's work station and her point on floor 2, and the templates of her two panels in
/// the company canvas (hidden; the work station and the management panel copy them under "SecondSpaceCanvases").</summary>
public static class CompanyVideoTraineeComposer
{
    public const string WorkStationName = "VTuberWorkStation";
    public const string ManTemplateName = "SuxiaoManTemplate", MusicTemplateName = "SuxiaoMusicTemplate";
    /// <summary>
    /// Names given to the opened copies, not to the templates. The release callback finds the
    /// management panel by ManPanelName.
    /// </summary>
    public const string ManPanelName = "CanvasSuxiaoMan", MusicPanelName = "CanvasSuxiaoMusicDistribution";
    public const string TrainingLabel = "宣传培养", MusicLabel = "音乐发行";
    public const string ManTitle = "头牌主播 · 苏晓", MusicTitle = "苏晓的音乐";
    public const string DistributeLabel = "发行", DistributedLabel = "已发行", DescLabel = "创作背景";
    /// <summary>
    /// RefreshPanel switches the playlist button between these two labels; the row starts with the
    /// first.
    /// </summary>
    public const string AddLabel = "添加歌单", RemoveLabel = "移除歌单";

    /// <summary>
    /// In world units, unlike the panel and row sizes below, which are measured on the 1920 by 1080
    /// canvas.
    /// </summary>
    public static readonly Vector2 WorkStationSize = new(3.2f, 2f);
    public static readonly Vector2 ManSize = new(1100, 720), MusicSize = new(1500, 960);
    public static readonly Vector2 RowSize = new(1380, 136);

    public static void Compose(CompanyVideoInteriorParts parts)
    {
        var controller = parts.Controller;
        var station = C.Drawn(parts.Floor2Objs, WorkStationName, L.VTuberWorkStation, WorkStationSize, controller.VTuberWorkStationSprite, 2);
        C.Solid(station);
        // The zone is larger than the solid body, 3.2 + 2.4 = 5.6 wide and 2 + 3.2 = 5.2 high, so
        // the player can enter it although the station blocks the way.
        C.TriggerZone(station, WorkStationSize + new Vector2(2.4f, 3.2f));
        // The button sits at y = 2 / 2 + 0.9 = 1.9 from the station's origin.
        CityComposer.InteractionButton(station.transform, "苏晓", new Vector3(0, WorkStationSize.Y / 2 + 0.9f, 0));
        C.Marker(parts.Floor2Objs, CompanyVideoGameControl.SuxiaoPointName, L.SuxiaoPoint);

        // A template already in the canvas under this name is used as it is; otherwise one is
        // built.
        var man = parts.Canvas.Find(ManTemplateName)?.gameObject ?? ManTemplate(parts.Canvas);
        var music = parts.Canvas.Find(MusicTemplateName)?.gameObject ?? MusicTemplate(parts.Canvas);
        // The link is made on the template's control, since the opened panel is a copy of it and
        // reads MusicPanelTemplate when the songs are asked for.
        if (man.GetComponent<CanvasSuxiaoManControl>() is { } control) control.MusicPanelTemplate = music;
        var work = station.AddComponent<VTuberWorkStationControl>();
        // Can be set after the component is added: its Awake does not read the template, only a
        // later tap does.
        work.ManPanelTemplate = man;
    }

    /// <summary>A full-window node: the shade "CloseButton" that closes from outside, and the card "MainPanel".</summary>
    private static (GameObject Root, Transform Card) Panel(Transform parent, string name, Vector2 size, string title)
    {
        var root = Box(parent, name, new Vector2(1920, 1080));
        // Keeps the template out of sight; the code that opens a panel switches its copy on.
        root.SetActive(false);
        // Made before the card so that the card lies over it and clicks beside the card land on
        // the shade.
        var shade = Picture(Ui.Node(root.transform, "CloseButton"), LookIds.Mask, Palette.Shade);
        ((RectTransform)shade.transform).Stretch();
        shade.AddComponent<Button>();
        var card = Card(root.transform, "MainPanel", size, title);
        CloseButton(card.transform);
        return (root, card.transform);
    }

    private static GameObject ManTemplate(Transform canvas)
    {
        var (root, t) = Panel(canvas, ManTemplateName, ManSize, ManTitle);
        var band = BandHeight(ManSize.Y);
        Picture(Top(t, "Portrait", -360, band + 50, new Vector2(260, 300)), "cv/suxiao_portrait");
        // Left empty because RefreshPanel writes the text; parent and name together form
        // CanvasSuxiaoManControl.InfoPath.
        Label(t, "AbilityInfoText", "", 140, band + 40, new Vector2(720, 420), 42, TextAnchor.UpperLeft);
        // The two buttons are 400 apart and 340 wide, which leaves a gap of 60.
        BtnBottom(t, "TrainingButton", TrainingLabel, -200, 50, new Vector2(340, 100), LookIds.ButtonOk);
        BtnBottom(t, "MusicDistributionButton", MusicLabel, 200, 50, new Vector2(340, 100));
        root.AddComponent<CanvasSuxiaoManControl>();
        return root;
    }

    private static GameObject MusicTemplate(Transform canvas)
    {
        var (root, t) = Panel(canvas, MusicTemplateName, MusicSize, MusicTitle);
        var band = BandHeight(MusicSize.Y);
        // Room for five rows and the four gaps between them: 5 * 136 + 4 * 16 = 744. The 16 must
        // equal the list's spacing below, and the 5 the number of songs.
        var musics = Top(t, "Musics", 0, band + 30, new Vector2(RowSize.X, 5 * RowSize.Y + 4 * 16));
        var content = Ui.Node(musics.transform, "Content");
        ((RectTransform)content.transform).Stretch();
        var list = content.AddComponent<VerticalLayoutGroup>();
        list.spacing = 16;
        list.childAlignment = TextAnchor.UpperCenter;
        // One row is enough: the control's Awake uses "Music1" as the pattern for the others and
        // gives up if it is missing.
        Row(content.transform, "Music1");
        root.AddComponent<CanvasSuxiaoMusicDistributionControl>();
        return root;
    }

    /// <summary>One song: its title, the release button (with its released mark), the background and playlist
    /// buttons, and the lock that covers the buttons while the song is locked.</summary>
    private static void Row(Transform content, string name)
    {
        var row = Picture(Ui.Rect(content, name, Vector2.Zero, RowSize), LookIds.ListItem);
        var r = row.transform;
        var icon = Picture(Ui.Rect(r, "Icon", new Vector2(-RowSize.X / 2 + 70, 0), new Vector2(96, 96)), "cv/song");
        // The icon is decoration and should not catch pointer input.
        icon.GetComponent<Image>()!.raycastTarget = false;
        Ui.Label(r, "NameText", "", 38, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(-330, 0), new Vector2(520, 110));
        var button = Ui.Rect(r, "DistributionButton", new Vector2(110, 0), new Vector2(230, 92));
        Pressable(button, DistributeLabel, LookIds.ButtonOk, 34);
        // Shares the button with its normal label. It starts hidden so the two do not overlap, and
        // RefreshPanel shows at most one of them.
        var done = Ui.Label(button.transform, "HasDisText", DistributedLabel, 34, Palette.Ink);
        done.gameObject.SetActive(false);
        Pressable(Ui.Rect(r, "DescButton", new Vector2(360, 0), new Vector2(230, 92)), DescLabel, LookIds.Button, 34);
        Pressable(Ui.Rect(r, "AddButton", new Vector2(590, 0), new Vector2(200, 92)), AddLabel, LookIds.Button, 32);
        // Created last so that it lies over the buttons. It spans x from 0 to 700, which leaves
        // the song's name on the left readable.
        var locked = Picture(Ui.Rect(r, "UnlockImage", new Vector2(350, 0), new Vector2(700, 116)), "cv/song_lock");
        Ui.Label(locked.transform, "UnlockText", "", 34, Palette.ButtonInk);
    }
}
